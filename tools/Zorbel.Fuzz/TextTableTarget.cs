/*
 * Swaps a damaged table in for the game's label data, refreshes the registered labels, looks up
 * the sound table's keys and steps the host, then puts the saved table back even when something
 * throws.
 */
using Zorbel.Config;
using Zorbel.Meta;

namespace Zorbel.Fuzz;

/// <summary>A damaged text table, read as the game reads it and shown on every label of the running scene.</summary>
public sealed class TextTableTarget(FuzzGame game) : FuzzTarget
{
    private string[]? _keys;

    public override string Name => "text table";

    public override string Make(Mutator mutator) => mutator.Mutate(game.TextTable);

    public override void Run(string input, Mutator mutator)
    {
        // Keys come from the undamaged table, so lookups also ask for keys the damage removed or
        // renamed.
        _keys ??= Zorbel_i18nMgr.ReadTexts(game.TextTable, "en")!.Keys.ToArray();
        var table = Zorbel_i18nMgr.ReadTexts(input, "fuzz");
        if (table is null) return;
        var saved = Zorbel_i18nMgr.labelData;
        Zorbel_i18nMgr.labelData = table;
        try
        {
            foreach (var label in Zorbel_i18nMgr.labelArr.ToArray()) label.ShowText();
            foreach (var key in _keys)
            {
                Zorbel_i18nMgr.getLabel(key, ["1", null, "x"]);
                Zorbel_i18nMgr.getStringOr(key, key);
            }
            game.Host.Step(2);
        }
        finally
        {
            Zorbel_i18nMgr.labelData = saved;
        }
    }
}
