/*
 * Mirrors the state of a level editor in the widgets around the grid, reading the editor without
 * changing it. The show method is the entry point: it writes the title, numbers and button states,
 * then passes on to helpers for the selection ring, the preset dots and the status line. Nothing
 * here watches the editor, so show must run again after a change to the level, tool, row-fill mode
 * or proof for it to appear.
 */
using System.Globalization;
using System.Numerics;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Meta;

/// <summary>Everything of the editor around the grid: title, palette with its selection ring, the numbers, the preset list, the proof line.</summary>
public sealed class EditorPanelView : Component
{
    public Text? title;
    [SerializeField] internal Text? status;
    [SerializeField] internal Text? supply, rows;
    [SerializeField] internal Text?[] stars = new Text?[3];
    [SerializeField] internal GameObject? presetRow;
    [SerializeField] internal Image? selection;
    [SerializeField] internal Button? undoBtn, redoBtn, fillBtn, takeBtn;
    public readonly List<(EditorTool Tool, GameObject Node)> palette = new();
    private readonly List<Image> _presetDots = new();

    public void show(Zorbel_levelEditor editor)
    {
        var level = editor.draft.Level;
        var r = editor.record;
        if (title is not null)
        {
            var best = level.Best > 0 ? "   ★ " + level.Best.ToString(CultureInfo.InvariantCulture) : "";
            title.Value = (level.Name.Length > 0 ? level.Name : Zorbel_i18nMgr.getStringOr("editorUnsaved", "New level")) + best;
        }
        if (supply is not null) supply.Value = r.num.ToString(CultureInfo.InvariantCulture);
        if (rows is not null) rows.Value = editor.board.RowCount.ToString(CultureInfo.InvariantCulture);
        // A record with fewer than three thresholds blanks the spare labels, so numbers from an
        // earlier level don't linger.
        for (var i = 0; i < 3; i++)
            if (stars[i] is { } s) s.Value = r.rec.Length > i ? r.rec[i].ToString(CultureInfo.InvariantCulture) : "";
        if (undoBtn is not null) undoBtn.Interactable = editor.draft.History.CanUndo;
        if (redoBtn is not null) redoBtn.Interactable = editor.draft.History.CanRedo;
        if (fillBtn?.GameObject.Find("label")?.GetComponent<Text>() is { } fill)
            fill.Value = Zorbel_i18nMgr.getStringOr(editor.fillRowMode ? "editorFillOn" : "editorFill", editor.fillRowMode ? "Row: on" : "Row");
        showSelection(editor.tool);
        showPreset(r.array);
        showStatus(editor);
    }

    private void showSelection(EditorTool tool)
    {
        if (selection is null) return;
        foreach (var (t, node) in palette)
        {
            if (t != tool) continue;
            // This copies a local position, so the ring lines up only if it and the palette nodes
            // share the same parent space.
            selection.GameObject.LocalPosition = node.LocalPosition;
            selection.GameObject.SetActive(true);
            return;
        }
        // No palette entry matches the tool, so the ring is hidden instead of staying on the
        // previous choice.
        selection.GameObject.SetActive(false);
    }

    private void showPreset(int[] colours)
    {
        if (presetRow is null) return;
        for (var i = 0; i < colours.Length; i++)
        {
            // Dots are pooled: one is added only when the index reaches the end of the list, 22
            // units after the last, so the third sits at x 44. The sprite can start null because
            // it is set below on every call.
            if (i == _presetDots.Count) _presetDots.Add(EditorKit.Dot(presetRow, "dot", null, i * 22f, 0, 20));
            var dot = _presetDots[i];
            var code = colours[i].ToString(CultureInfo.InvariantCulture);
            dot.Sprite = SceneKit.Art(ColourBallArt.ImageName(code));
            dot.GameObject.SetActive(true);
        }
        // A shorter preset leaves surplus dots from an earlier call; they are hidden and kept for
        // reuse.
        for (var i = colours.Length; i < _presetDots.Count; i++) _presetDots[i].GameObject.SetActive(false);
    }

    private void showStatus(Zorbel_levelEditor editor)
    {
        if (status is null) return;
        // The proposal counts as taken when the supply and every threshold equal the record's,
        // compared by value. The take button then hides, and shows again if the numbers differ
        // while the same proof is held.
        var taken = editor.lastProof is { HasProposal: true } offer && offer.ProposedSupply == editor.record.num && offer.ProposedThresholds.AsSpan().SequenceEqual(editor.record.rec);
        takeBtn?.GameObject.SetActive(editor.lastProof is { HasProposal: true } && !editor.proving && !taken);
        // Checked first, so a result still held from an earlier run isn't shown while the bot is
        // playing.
        if (editor.proving)
        {
            status.Value = string.Format(CultureInfo.InvariantCulture, Zorbel_i18nMgr.getStringOr("editorProving", "The bot is playing {0} games…"), LevelProof.Seeds);
            return;
        }
        // Must come before the general proof case, which would otherwise print proposed numbers
        // for a proof that has none.
        if (editor.lastProof is { HasProposal: false } lost)
        {
            status.Value = string.Format(CultureInfo.InvariantCulture, Zorbel_i18nMgr.getStringOr("editorProofNone", "Bot: won 0 of {0}; it never cleared this board, so it proposes nothing"), lost.Seeds);
            return;
        }
        if (editor.lastProof is { } p)
        {
            // Needs three proposed thresholds. The mean shows at most one decimal, so 23.46 reads
            // 23.5 and 20 reads 20.
            status.Value = string.Format(CultureInfo.InvariantCulture, Zorbel_i18nMgr.getStringOr("editorProof", "Bot: won {0} of {1}, {2:0.#} shots · proposes {3} balls, stars {4} / {5} / {6}"),
                p.Wins, p.Seeds, p.MeanShots, p.ProposedSupply, p.ProposedThresholds[0], p.ProposedThresholds[1], p.ProposedThresholds[2]);
            return;
        }
        // Reached only with no run and no proof, so a held proof takes the place of the tool hint.
        status.Value = describe(editor.tool) + (editor.fillRowMode ? " · " + Zorbel_i18nMgr.getStringOr("editorFillHint", "a press fills the row") : "");
    }

    /// <summary>The tool in words, for the line under the grid.</summary>
    private static string describe(EditorTool tool)
    {
        switch (tool.Kind)
        {
            case EditorToolKind.Eraser: return Zorbel_i18nMgr.getStringOr("editorEraser", "Eraser");
            case EditorToolKind.Cover: return Zorbel_i18nMgr.getStringOr("editorCover" + tool.Id, "Cover") + " · " + Zorbel_i18nMgr.getStringOr("editorCoverHint", "press a ball to cover it");
        }
        // Eraser and cover have returned by now, so the id is looked up as an element. The text
        // key ends in the type's numeric value, such as editorKind3 for 3, so renumbering the
        // types would pick other texts; the type's own name is the fallback.
        var info = Zorbel_newElementData.getCurTypeByID(tool.Id).curOriginalInfo.type;
        return Zorbel_i18nMgr.getStringOr("editorKind" + (int)info, info.ToString());
    }
}
