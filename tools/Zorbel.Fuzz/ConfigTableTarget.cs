/*
 * Make damages one of four tables and Run serves that text in place of the sound one while the
 * other tables load as usual. Run then reads each table's fields, so a damaged value that breaks a
 * reader surfaces as an exception for the caller to count.
 */
using Zorbel.Config;
using Zorbel.Meta;

namespace Zorbel.Fuzz;

/// <summary>A damaged configuration table (boss levels, system, shop, star box), read through the configuration manager and used as its readers use it.</summary>
public sealed class ConfigTableTarget(FuzzGame game) : FuzzTarget
{
    private static readonly string[] Paths = ["config/bossLv", "config/gameSystemConfig", "config/shopConfig", "config/successBoxConfig"];
    /// <summary>
    /// Set by Make and read by Run, so each Run must follow the Make that produced its input.
    /// </summary>
    private string _path = Paths[0];

    public override string Name => "config table";

    public override string Make(Mutator mutator)
    {
        _path = Paths[mutator.Next(0, Paths.Length - 1)];
        return _path + "\n" + mutator.Mutate(Zorbel_TextSource.Load(_path) ?? "");
    }

    public override void Run(string input, Mutator mutator)
    {
        var text = input[(input.IndexOf('\n') + 1)..];
        Zorbel_ConfigManager.Forget();
        Zorbel_ConfigManager.loadText = path => path == _path ? text : Zorbel_TextSource.Load(path);
        try
        {
            Zorbel_ConfigManager.JudgeIsBossLv(mutator.Next(1, 2200));
            _ = Zorbel_ConfigManager.GetGameSystemConfig().giveBallNum;
            foreach (var row in Zorbel_ConfigManager.GetShopConfig())
            {
                // Taking the lengths makes a null text throw here, as it would in a reader.
                _ = row.spendType.Length + row.des.Length;
                foreach (var (key, value) in row.getAward) _ = key.Length + value;
                foreach (var (key, value) in row.getAwardIcon) _ = key.Length + value.Length;
            }
            _ = Zorbel_ConfigManager.GetSuccessBoxConfig().starTarget;
            game.Host.Step(1);
        }
        finally
        {
            // Restored even after an exception, because later targets share this static loader.
            Zorbel_ConfigManager.loadText = Zorbel_TextSource.Load;
            Zorbel_ConfigManager.Forget();
        }
    }
}
