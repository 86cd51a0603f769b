using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>
/// The level editor's screen: the draft being made (board, supply, preset shooter list, star
/// thresholds), the tool in hand, undo and redo. Every change goes through <see cref="change"/>,
/// which records the step and redraws; the views only show what is here.
/// </summary>
public partial class Zorbel_levelEditor : Component, IBackKeyTarget
{
    public static Zorbel_levelEditor? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_levelEditor?> InstanceSlot = new();

    /// <summary>Longest preset shooter list the editor builds.</summary>
    public const int MaxPreset = 30;

    [SerializeField] internal EditorGridView? grid;
    [SerializeField] internal EditorPanelView? panel;

    [SerializeField] internal EditorDraft draft = new(UserLevel.Blank(""));
    public EditorBoard board = new(8);
    [SerializeField] internal EditorTool tool = EditorTool.Ball("1");

    /// <summary>A press on the grid fills the whole row instead of one cell.</summary>
    [SerializeField] internal bool fillRowMode;

    /// <summary>The store levels are saved in; tests point it elsewhere.</summary>
    [SerializeField] internal UserLevelStore store = UserLevelStore.InDataFolder();

    /// <summary>The bot's proof, as the host set it up.</summary>
    private readonly ILevelProof proof = LevelProof.current;

    /// <summary>The bot's last proof of the draft as it is now; null after any change.</summary>
    [SerializeField] internal LevelProofReport? lastProof;

    protected override void Awake()
    {
        instance = this;
        Zorbel_userLevelPlay.current = null;
        draft = EditorDraft.kept ?? new EditorDraft(UserLevel.Blank(""));
        EditorDraft.kept = draft;
        board = EditorBoard.FromData(draft.Level.Record.data ?? "");
    }

    protected override void Start() => refresh();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public Zorbel_Stct_levelData record => draft.Level.Record;

    /// <summary>The draft as a record with the board as painted.</summary>
    private Zorbel_Stct_levelData withBoard(Zorbel_Stct_levelData r) => new(board.ToData(), r.num, r.array, r.rec, r.isBoss);

    /// <summary>Applies a change to the draft's record as one undo step; nothing is recorded when it changes nothing.</summary>
    private void change(Func<Zorbel_Stct_levelData, Zorbel_Stct_levelData> edit)
    {
        var before = withBoard(record);
        var after = edit(before);
        if (sameRecord(before, after)) return;
        draft.History.Record(before);
        setRecord(after);
    }

    private void setRecord(Zorbel_Stct_levelData r)
    {
        draft.Level = draft.Level with { Record = r };
        board = EditorBoard.FromData(r.data ?? "");
        lastProof = null;
        refresh();
    }

    private static bool sameRecord(in Zorbel_Stct_levelData a, in Zorbel_Stct_levelData b) =>
        a.data == b.data && a.num == b.num && a.array.AsSpan().SequenceEqual(b.array) && a.rec.AsSpan().SequenceEqual(b.rec);

    /// <summary>Redraws the grid and the panel.</summary>
    public void refresh()
    {
        grid?.show(this);
        panel?.show(this);
    }

    // ----- painting -----

    /// <summary>Uses the tool on a cell (or on its whole row in fill mode).</summary>
    public void paint(int row, int column)
    {
        if (!EditorBoard.IsInside(row, column, board.RowCount)) return;
        if (fillRowMode)
        {
            fillRow(row);
            return;
        }
        var id = tool.Apply(board.Cell(row, column));
        if (id == board.Cell(row, column)) return;
        changeBoard(b => b.Set(row, column, id));
    }

    /// <summary>A change of the board alone, as one undo step.</summary>
    private void changeBoard(Action<EditorBoard> edit) => change(r =>
    {
        var b = EditorBoard.FromData(r.data!);
        edit(b);
        return new Zorbel_Stct_levelData(b.ToData(), r.num, r.array, r.rec, r.isBoss);
    });

    /// <summary>Uses the tool on every cell of a row.</summary>
    public void fillRow(int row)
    {
        changeBoard(b =>
        {
            for (var c = 0; c < EditorBoard.CellsShown(row); c++) b.Set(row, c, tool.Apply(b.Cell(row, c)));
        });
    }

    public void undo()
    {
        if (draft.History.Undo(withBoard(record)) is { } r) setRecord(r);
    }

    public void redo()
    {
        if (draft.History.Redo(withBoard(record)) is { } r) setRecord(r);
    }

    public void selectTool(EditorTool next)
    {
        tool = next;
        panel?.show(this);
    }

    public void toggleFillRow()
    {
        fillRowMode = !fillRowMode;
        panel?.show(this);
    }

    // ----- the numbers -----

    public void setRows(int rows)
    {
        rows = Math.Clamp(rows, 1, UserLevelCheck.MaxRows);
        changeBoard(b => b.Resize(rows));
    }

    public void setSupply(int num) => change(r => new Zorbel_Stct_levelData(r.data, Math.Clamp(num, 1, 999), r.array, r.rec, r.isBoss));

    /// <summary>Sets star threshold <paramref name="index"/> (0–2), at least 100 and never below the one before it.</summary>
    public void setThreshold(int index, int score)
    {
        change(r =>
        {
            var rec = r.rec.Length >= 3 ? (int[])r.rec.Clone() : [1000, 3000, 6000];
            rec[index] = Math.Clamp(score, 100, 9_999_900);
            // Keep them ascending: the ones after are pushed up, the ones before pulled down.
            for (var i = index + 1; i < 3; i++) rec[i] = Math.Max(rec[i], rec[i - 1] + 100);
            for (var i = index - 1; i >= 0; i--) rec[i] = Math.Min(rec[i], rec[i + 1] - 100);
            if (rec[0] < 100) return r;
            return new Zorbel_Stct_levelData(r.data, r.num, r.array, rec, r.isBoss);
        });
    }

    /// <summary>Appends a colour (1–6) to the preset shooter list.</summary>
    public void addPreset(int colour)
    {
        if (colour is < 1 or > 6 || record.array.Length >= MaxPreset) return;
        change(r => new Zorbel_Stct_levelData(r.data, r.num, [.. r.array, colour], r.rec, r.isBoss));
    }

    public void clearPreset() => change(r => new Zorbel_Stct_levelData(r.data, r.num, [], r.rec, r.isBoss));

    public void rename(string name) => draft.Level = draft.Level with { Name = UserLevelCheck.CleanName(name) };

    // ----- leaving -----

    /// <summary>Esc or the back button: home. The draft stays for the next visit.</summary>
    public bool OnBackKey()
    {
        goHome();
        return true;
    }

    public void goHome()
    {
        TamselSDK_AudioMgr.GetInstance().PlayAudio("close");
        Board.Zorbel_Func.JumpScene(Zorbel_SceneValue.home);
    }

    /// <summary>A short notice at the bottom of the screen.</summary>
    private static void tell(string text) => TamselSDK_CommonSimpleTool.ShowToast(text);
}
