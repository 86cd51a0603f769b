namespace Zorbel.Play;

/// <summary>One level: its board text, the ball supply, an optional preset of shooter colours and the star thresholds.</summary>
public readonly record struct Zorbel_Stct_levelData
{
    /// <summary>The board: rows split by "|", cells by ","; row 0 is the top row.</summary>
    public string? data { get; }

    /// <summary>Balls the player may shoot.</summary>
    public int num { get; }

    /// <summary>Preset shooter colours (1–6), used one per new tray ball before random choice.</summary>
    public int[] array { get; }

    /// <summary>Score thresholds for one, two and three stars.</summary>
    public int[] rec { get; }

    /// <summary>Carried along; boss levels come from the boss level list.</summary>
    public bool isBoss { get; }

    public Zorbel_Stct_levelData(string? data, int num, int[]? array, int[]? rec, bool isBoss)
    {
        this.data = data;
        this.num = num;
        this.array = array is null ? [] : (int[])array.Clone();
        this.rec = rec is null ? [] : (int[])rec.Clone();
        this.isBoss = isBoss;
    }
}
