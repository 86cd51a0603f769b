/*
 * Lists the player's stored levels six to a page and leads from there into playing or editing one.
 * Open registers Build as the panel's template and shows the panel; Build creates the nodes and
 * connects the buttons to turn, edit and OnBackKey. Start reads the store into entries, and
 * showPage then redraws the rows from entries and page, so turning a page does not read the store
 * again. Both play and edit hide the panel before leaving, and edit hands its level to the editor
 * through EditorDraft.kept.
 */
using System.Globalization;
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>
/// "My levels" on the home page: the player's own levels, newest first, a page at a time, each with
/// its best score and buttons to play it or open it in the editor; a file that was refused is
/// listed with its reason. "New" opens the editor on a blank level.
/// </summary>
public class Zorbel_userLevelsPanel : TamselSDK_BasePanel, IBackKeyTarget
{
    public const string PanelName = "userLevelsPanel";
    /// <summary>
    /// Tied to the layout: rows 86 apart run from y = 190 to -240, and with a height of 80 the
    /// sixth ends at -280, half the list's height of 560.
    /// </summary>
    public const int PerPage = 6;

    public GameObject? list;
    [SerializeField] private Text? pageLabel;
    private readonly UserLevelStore store = UserLevelStore.InDataFolder();
    /// <summary>
    /// Read once in Start; a refused file is an entry too, with a null Level and its Problem.
    /// </summary>
    [SerializeField] internal List<UserLevelStore.Entry> entries = new();
    /// <summary>
    /// Zero-based; turn keeps it within the existing pages and the label shows it plus one.
    /// </summary>
    [SerializeField] private int page;

    public static void Open()
    {
        var resources = Runtime.Current?.Resources;
        if (resources is null) return;
        var path = TamselSDK_GlobalValue.GameName + "/" + TamselSDK_UIManager.LayerFolder + PanelName;
        // Registers the template only if the path is still free, so opening the panel again reuses
        // it.
        if (!resources.Contains(path, typeof(GameObject))) resources.RegisterTemplate(path, Build);
        TamselSDK_AudioMgr.GetInstance().PlayAudio("ButtonClick");
        TamselSDK_UIManager.GetInstance().ShowPanel<Zorbel_userLevelsPanel>(PanelName);
    }

    protected override void Start()
    {
        base.Start();
        entries = store.List();
        showPage();
    }

    public void turn(int by)
    {
        // Rounds up: 13 entries give (13 + 5) / 6 = 3 pages. An empty list still counts as one
        // page, because Math.Clamp below throws when its upper bound is -1.
        var pages = Math.Max(1, (entries.Count + PerPage - 1) / PerPage);
        page = Math.Clamp(page + by, 0, pages - 1);
        showPage();
    }

    /// <summary>Plays a level from the list; its result brings the player back home.</summary>
    public void play(UserLevel level)
    {
        TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
        UserLevelLauncher.Play(level, store, Zorbel_SceneValue.home);
    }

    public void edit(UserLevel? level)
    {
        TamselSDK_AudioMgr.GetInstance().PlayAudio("ButtonClick");
        // Must be set before the jump, since the editor's Awake takes its draft from here. Null
        // makes it start on a blank level; either way an earlier kept draft and its history are
        // replaced.
        EditorDraft.kept = level is null ? null : new EditorDraft(level);
        TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
        Board.Zorbel_Func.JumpScene(Zorbel_SceneValue.editor);
    }

    public bool OnBackKey()
    {
        TamselSDK_AudioMgr.GetInstance().PlayAudio("close");
        TamselSDK_UIManager.GetInstance().HidePanel(panelKey);
        return true;
    }

    private void showPage()
    {
        if (list is null) return;
        // Rows are built anew each time, so the previous page's have to go first.
        Board.Zorbel_Func.ClearChildren(list);
        var pages = Math.Max(1, (entries.Count + PerPage - 1) / PerPage);
        if (pageLabel is not null) pageLabel.Value = (page + 1).ToString(CultureInfo.InvariantCulture) + " / " + pages.ToString(CultureInfo.InvariantCulture);
        if (entries.Count == 0)
        {
            PanelKit.Body(list, Zorbel_i18nMgr.getStringOr("userLevelsEmpty", "No levels yet. Make one with New!"), new Vector2(480, 120), new Vector2(0, 100));
            return;
        }
        // The second condition ends a short last page: with 13 entries, page 2 starts at index 12
        // and draws one row.
        for (var i = 0; i < PerPage && page * PerPage + i < entries.Count; i++) row(entries[page * PerPage + i], 190 - i * 86);
    }

    private void row(UserLevelStore.Entry entry, float y)
    {
        var node = new GameObject("level " + entry.Id, list!);
        node.AddRect(520, 80).AnchoredPosition = new Vector2(0, y);
        var band = node.AddComponent<Image>();
        band.Color = new Color(0.29f, 0.17f, 0.37f, 0.07f);
        band.RaycastTarget = false;
        // A refused file has nothing to play or edit, so its row ends with the reason and gets no
        // buttons.
        if (entry.Level is not { } level)
        {
            var bad = PanelKit.Label(node, "problem", "#" + entry.Id + ": " + entry.Problem, new Vector2(500, 76), Vector2.Zero, 20, PanelPalette.CoralOutline);
            bad.Bold = false;
            return;
        }
        var name = PanelKit.Label(node, "name", level.Name, new Vector2(260, 40), new Vector2(-120, 14), 28, PanelPalette.Plum);
        name.HorizontalAlignment = TextAlign.Left;
        // Rows in the data are separated by '|', so the number of pieces is the number of rows. A
        // translation of the pattern has to keep {0} for balls and {1} for rows.
        var facts = string.Format(CultureInfo.InvariantCulture, Zorbel_i18nMgr.getStringOr("userLevelsFacts", "{0} balls · {1} rows"), level.Record.num, level.Record.data!.Split('|').Length);
        var bestText = level.Best > 0 ? "★ " + level.Best.ToString(CultureInfo.InvariantCulture) + "   " : "";
        var best = PanelKit.Label(node, "best", bestText + facts, new Vector2(260, 30), new Vector2(-120, -20), 22, PanelPalette.Plum);
        best.HorizontalAlignment = TextAlign.Left;
        best.Bold = false;
        EditorKit.Button(node, "play", Zorbel_i18nMgr.getStringOr("editorTest", "Play"), 100, 0, 100, onClick: () => play(level));
        EditorKit.Button(node, "edit", Zorbel_i18nMgr.getStringOr("userLevelsEdit", "Edit"), 210, 0, 100, primary: false, onClick: () => edit(level));
    }

    public static void Build(GameObject root)
    {
        var panel = PanelKit.Dialog<Zorbel_userLevelsPanel>(root, new Vector2(620, 820), new Vector2(0, 20));
        panel.touchBgClose = true;
        var window = panel.window!;
        SettingsRowKit.Localize(PanelKit.Ribbon(window, ""), "userLevelsTitle");
        PanelKit.CloseButton(window).OnClick.AddListener(() => panel.OnBackKey());
        var list = new GameObject("list", window);
        list.AddRect(560, 560).AnchoredPosition = new Vector2(0, 30);
        panel.list = list;
        EditorKit.Button(window, "prev", "◀", -230, -330, 70, primary: false, onClick: () => panel.turn(-1), scale: 0.7f);
        panel.pageLabel = PanelKit.Label(window, "page", "", new Vector2(120, 40), new Vector2(-130, -330), 26, PanelPalette.Plum);
        EditorKit.Button(window, "next", "▶", -30, -330, 70, primary: false, onClick: () => panel.turn(1), scale: 0.7f);
        EditorKit.Button(window, "new", Zorbel_i18nMgr.getStringOr("userLevelsNew", "New"), 180, -330, 160, onClick: () => panel.edit(null), scale: 0.7f);
    }
}
