/*
 * Overrides the shot's outward calls so that each one only adds an entry to a list, which lets a
 * test read what was called and with which values.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Shot;

namespace Zorbel.Tests.Shot;

/// <summary>Stands in at the boundaries the shot calls into (HUD, sounds, boosters, view bumps): records each call.</summary>
internal sealed class RecordingShotPlaceholders : Zorbel_ShotPlaceholders
{
    /// <summary>
    /// Each list keeps its own call order; the order between a sound and a HUD call cannot be read
    /// from them.
    /// </summary>
    public readonly List<string> Sounds = new();
    public readonly List<string> Hud = new();
    public readonly List<(Zorbel_ballItem View, Vector3 From, float Force, float Delay)> Pushes = new();

    public override void playSound(string name) => Sounds.Add(name);
    public override void showBombShowRange(int curGridIndex) => Hud.Add("showBombShowRange " + curGridIndex);
    public override void hideBombShowRange() => Hud.Add("hideBombShowRange");
    public override void judgeGameEnd() => Hud.Add("judgeGameEnd");
    /// <summary>
    /// The bool is joined as text, so entries end in "True" or "False" with a capital.
    /// </summary>
    public override void judgeGameEndOfLevel(bool isWin) => Hud.Add("judgeGameEndOfLevel " + isWin);
    public override void useProp(Zorbel_ENUM_originalBallType kind) => Hud.Add("useProp " + kind);
    public override void showEncourageTip(int times, int type) => Hud.Add($"showEncourageTip {times} {type}");

    public override void addOutsideForce(Zorbel_ballItem view, Vector3 startPos, float force, float delayTime) =>
        Pushes.Add((view, startPos, force, delayTime));
}
