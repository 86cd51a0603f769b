/*
 * Builds the level editor's screen and wires its controls. Register ties Build to the scene name;
 * Build creates one root holding the editor component, which receives the presses, and the panel
 * component, which keeps the controls made here. The helper methods then fill that root from top
 * to bottom, with positions measured from the canvas height. Handlers read the editor's state when
 * pressed, so nothing here holds a copy of the level. The editor, panel and grid must be linked
 * before the root is switched on, which is the last step.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using static Zorbel.Meta.SceneKit;

namespace Zorbel.Meta;

/// <summary>
/// The editor scene "Zorbel_Editor": the title bar (back, the level's name and best, undo, redo),
/// the scrolling grid, the status line, the palette, the numbers (balls, rows, three star
/// thresholds, the preset shooter list) and the actions (row fill, test-play, proof, save, export,
/// import). The grid takes whatever height the screen has beyond the rest.
/// </summary>
public static class ZorbelEditorScene
{
    public const string Name = Zorbel_SceneValue.editor;

    /// <summary>
    /// A 58-unit ball in a 70-unit slot leaves 12 units between neighbours, and the selection
    /// marker (ball + 12) covers exactly one slot.
    /// </summary>
    private const float PalettePitch = 70f;
    private const float PaletteBall = 58f;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        _ = scene;
        var canvas = Canvas();
        var h = Zorbel_GlobalValue.canvasHei;
        var bottom = -h / 2f;
        var root = Stretch("editor", canvas);
        // The root stays inactive while components are added and linked; by the time it is
        // activated at the end, editor.panel, editor.grid and the panel's controls are set.
        // Activating it earlier would expose a half-wired editor.
        root.SetActive(false);
        var editor = root.AddComponent<Zorbel_levelEditor>();
        root.AddComponent<EditorKeys>().editor = editor;
        var panel = root.AddComponent<EditorPanelView>();
        editor.panel = panel;
        // This scale is global, not owned by the scene, so it is set before the grid and palette
        // create their balls.
        Zorbel_GlobalValue.ballScal = (EditorGridView.Dia + 10f) / Zorbel_ballItem.ArtSize;

        var barY = h / 2f - 56f;
        EditorKit.Button(root, "back", "‹", -318, barY, 64, primary: false, onClick: editor.goHome);
        panel.title = EditorKit.Label(root, "title", "", -20, barY, 32, 420);
        panel.undoBtn = EditorKit.Button(root, "undo", "↶", 236, barY, 64, onClick: editor.undo);
        panel.redoBtn = EditorKit.Button(root, "redo", "↷", 312, barY, 64, onClick: editor.redo);

        // The grid gets what is left after 104 units at the top and 626 at the bottom. On a canvas
        // 1280 high, the top is 640 - 104 = 536 and the bottom is -640 + 626 = -14, a grid 550
        // high. A new row of controls below needs a larger 626.
        var gridTop = h / 2f - 104f;
        var gridBottom = bottom + 626f;
        editor.grid = BuildGrid(root, gridTop, gridBottom);
        panel.status = EditorKit.Label(root, "status", "", -70, bottom + 600f, 20, 570, TextAlign.Left);
        panel.status.Color = EditorKit.Soft;
        panel.takeBtn = EditorKit.Button(root, "take", Zorbel_i18nMgr.getStringOr("editorTake", "Take"), 300, bottom + 600f, 100, onClick: editor.takeProposal);

        BuildPalette(root, editor, panel, bottom + 540f);
        BuildNumbers(root, editor, panel, bottom);
        BuildActions(root, editor, panel, bottom + 52f);
        root.SetActive(true);
    }

    private static EditorGridView BuildGrid(GameObject root, float top, float bottom)
    {
        var height = top - bottom;
        var frame = Picture("gridFrame", root, Art(HudArt.Folder + HudArt.Sky), 0, (top + bottom) / 2f, 720, height);
        frame.Color = new Color(1f, 1f, 1f, 0.18f);
        var view = Node("grid", root, 0, (top + bottom) / 2f, 720, height);
        var hit = view.AddComponent<Image>();
        hit.Color = new Color(0.1f, 0.06f, 0.25f, 0.35f);
        // The mask sits on the view, while the balls hang under its content child, so rows that
        // reach past the 720-wide window are clipped.
        view.AddComponent<RectMask>();
        var content = new GameObject("content", view);
        content.AddRect(720, height);
        // The covers' art comes from the board's effect pools and lies in the board's space, as in the game.
        var balls = new GameObject("balls", content);
        Zorbel_boardEffects.Create(content, root);
        var grid = view.AddComponent<EditorGridView>();
        grid.content = balls;
        var templates = new GameObject("templates", root);
        // The template is hidden through an inactive parent, leaving its own active flag alone;
        // the palette's template is instead switched off itself, so each of its copies has to be
        // switched on.
        templates.SetActive(false);
        var template = Zorbel_ballItem.CreatePlainTemplate();
        template.SetParent(templates);
        grid.template = template;
        return grid;
    }

    private static void BuildPalette(GameObject root, Zorbel_levelEditor editor, EditorPanelView panel, float topRowY)
    {
        var node = Node("palette", root, 0, 0);
        var ballPa = new GameObject("ballPa", node);
        var template = Zorbel_ballItem.CreatePlainTemplate();
        template.SetParent(node);
        template.SetActive(false);
        var selection = Picture("selection", node, Art(MarkerArt.RangeHaveBall), 0, 0, PaletteBall + 12, PaletteBall + 12);
        selection.Color = new Color(1f, 0.85f, 0.3f, 1f);
        panel.selection = selection;
        var tools = EditorTool.Palette();
        for (var i = 0; i < tools.Count; i++)
        {
            var tool = tools[i];
            // Ten slots to a row, filled left to right and then downwards. Tool 23 has column 3
            // and row 2 (integer division), so it lies at x = -315 + 210 = -105 and 140 below the
            // top row. The 40 tools of the palette fill four rows, the last at bottom + 330; a
            // 41st would open a fifth at bottom + 260, on top of the steppers at bottom + 250.
            var x = -315f + i % 10 * PalettePitch;
            var y = topRowY - i / 10 * PalettePitch;
            var slot = Node("tool" + i, ballPa, x, y, PalettePitch, PalettePitch);
            var hit = slot.AddComponent<Image>();
            // The clear image draws nothing but spans the whole slot and serves as the button's
            // target, so the button is not tied to the ball's smaller picture.
            hit.Color = Color.Clear;
            var button = slot.AddComponent<Button>();
            button.TargetGraphic = hit;
            button.OnClick.AddListener(() => editor.selectTool(tool));
            panel.palette.Add((tool, slot));
            if (tool.Kind == EditorToolKind.Eraser)
            {
                var ring = Picture("ring", slot, Art(MarkerArt.RangeNoBall), 0, 0, PaletteBall, PaletteBall);
                ring.Color = new Color(1f, 1f, 1f, 0.6f);
                EditorKit.Label(slot, "x", "✕", 0, 0, 30, 60);
                continue;
            }
            // A cover's id is only its marker, so it is shown on a ball of colour 3: "51" is drawn
            // as "3&51". The button still selects the tool with the bare marker.
            var id = tool.Kind == EditorToolKind.Cover ? "3&" + tool.Id : tool.Id;
            var view = GameObject.Instantiate(template, slot).GetComponent<Zorbel_ballItem>();
            view!.GameObject.SetActive(true);
            view.init2(0, id, Vector3.Zero, PaletteBall, PaletteBall, Zorbel_newElementData.getCurTypeByID(id), false, 0);
            // The cover's art lives in the board's layer; a palette ball keeps its own.
            if (view.converImgObj is { } cover)
            {
                cover.SetParent(view.GameObject, false);
                cover.LocalPosition = new Vector3(view.convertObjDisX, view.convertObjDisY, 0);
                cover.LocalScale = new Vector3(PaletteBall / Zorbel_ballItem.ArtSize, PaletteBall / Zorbel_ballItem.ArtSize, 1);
            }
        }
        selection.GameObject.SetAsLastSibling();
    }

    private static void BuildNumbers(GameObject root, Zorbel_levelEditor editor, EditorPanelView panel, float bottom)
    {
        var y1 = bottom + 250f;
        // Both lambdas read the record at press time, so repeated presses keep counting from the
        // latest value. No limit is applied here: at a supply of 1, minus asks for 0.
        panel.supply = EditorKit.Stepper(root, "supply", Zorbel_i18nMgr.getStringOr("editorBalls", "Balls"), -220, y1,
            () => editor.setSupply(editor.record.num - 1), () => editor.setSupply(editor.record.num + 1));
        panel.rows = EditorKit.Stepper(root, "rows", Zorbel_i18nMgr.getStringOr("editorRows", "Rows"), 130, y1,
            () => editor.setRows(editor.board.RowCount - 1), () => editor.setRows(editor.board.RowCount + 1));

        var y2 = bottom + 185f;
        for (var i = 0; i < 3; i++)
        {
            // A for loop's variable is shared by its lambdas; without this copy every star button
            // would use the final value 3, past the last threshold index of 2.
            var index = i;
            panel.stars[i] = EditorKit.Stepper(root, "star" + i, new string('★', i + 1), -250 + i * 240, y2,
                () => editor.setThreshold(index, editor.record.rec[index] - 500), () => editor.setThreshold(index, editor.record.rec[index] + 500));
        }

        var y3 = bottom + 120f;
        EditorKit.Label(root, "presetCaption", Zorbel_i18nMgr.getStringOr("editorPreset", "Shooter list"), -250, y3, 24, 180, TextAlign.Right);
        panel.presetRow = Node("preset", root, -140, y3, 10, 10);
        EditorKit.Button(root, "presetAdd", "+", 230, y3, 56, primary: false, onClick: () =>
        {
            // The selected palette tool supplies the colour. An id such as "1&2" does not parse,
            // so the press does nothing; any whole number is passed on, while UserLevelCheck
            // refuses a record whose preset colours fall outside 1 to 6.
            if (int.TryParse(editor.tool.Id, out var colour)) editor.addPreset(colour);
        });
        EditorKit.Button(root, "presetClear", "✕", 300, y3, 56, primary: false, onClick: editor.clearPreset);
    }

    private static void BuildActions(GameObject root, Zorbel_levelEditor editor, EditorPanelView panel, float y)
    {
        (string Key, string Fallback, Action Act, bool Primary)[] actions =
        [
            ("editorFill", "Row", editor.toggleFillRow, false),
            ("editorTest", "Play", () => editor.testPlay(), true),
            ("editorProve", "Prove", () => editor.prove(), true),
            ("editorSave", "Save", () => editor.save(), true),
            ("editorExport", "Export", () => editor.export(), false),
            ("editorImport", "Import", () => editor.import(), false),
        ];
        for (var i = 0; i < actions.Length; i++)
        {
            var (key, fallback, act, primary) = actions[i];
            var button = EditorKit.Button(root, key, Zorbel_i18nMgr.getStringOr(key, fallback), -300 + i * 120, y, 112, primary, act);
            // The key serves as object name, text key and this test, so renaming it in the table
            // alone would leave panel.fillBtn unset.
            if (key == "editorFill") panel.fillBtn = button;
        }
    }
}
