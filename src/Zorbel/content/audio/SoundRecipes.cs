/*
 * Maps each sound name to a function that synthesises it and keeps the first result for later
 * callers. BuildRecipes joins the fixed effect methods with one renderer call per music piece, and
 * Cache wraps each recipe in a Lazy, so initialising the class renders nothing. Get goes through
 * the Lazy, while RenderFresh runs the recipe directly and stores nothing. Both tables are only
 * read after static initialisation, so lookups take no lock.
 */
namespace Zorbel.Content;

/// <summary>
/// Which synthesis makes which sound, and the rendered PCM, made once per process on first request.
/// The PCM is plain immutable data, so it is shared by every runtime of the process.
/// </summary>
internal static class SoundRecipes
{
    private static readonly Dictionary<string, Func<SoundBuffer>> Recipes = BuildRecipes();
    /// <summary>
    /// Must stay below Recipes: static fields initialise in textual order, and Cache would
    /// otherwise receive null.
    /// </summary>
    private static readonly Dictionary<string, Lazy<SoundBuffer>> Rendered = Cache(Recipes);

    public static IEnumerable<string> Names => Rendered.Keys;

    public static bool Has(string name) => Rendered.ContainsKey(name);

    /// <summary>
    /// The first call for a name renders on the calling thread; concurrent calls for that name wait
    /// for it, while other names can render in parallel. The buffer is shared, so callers must not
    /// write to it.
    /// </summary>
    public static SoundBuffer? Get(string name) => Rendered.TryGetValue(name, out var lazy) ? lazy.Value : null;

    /// <summary>
    /// Looks only at the Lazy's state, so asking never starts a render; the answer stays false
    /// while a first render is still running.
    /// </summary>
    public static bool IsRendered(string name) => Rendered.TryGetValue(name, out var lazy) && lazy.IsValueCreated;

    /// <summary>Synthesises the sound again, bypassing the cache.</summary>
    public static SoundBuffer? RenderFresh(string name) => Recipes.TryGetValue(name, out var recipe) ? recipe() : null;

    private static Dictionary<string, Func<SoundBuffer>> BuildRecipes()
    {
        var recipes = new Dictionary<string, Func<SoundBuffer>>(StringComparer.Ordinal)
        {
            ["clearbubble"] = PopEffects.ClearBubble,
            ["shootbubble"] = PopEffects.ShootBubble,
            ["kongji"] = PopEffects.Kongji,
            ["noclearbubble"] = PopEffects.NoClearBubble,
            ["bubbledrop"] = PopEffects.BubbleDrop,
            ["foambubble"] = PopEffects.FoamBubble,
            ["eat"] = PopEffects.Eat,
            ["water"] = PopEffects.Water,
            ["shitou"] = ImpactEffects.Shitou,
            ["ice"] = ImpactEffects.Ice,
            ["ice1"] = ImpactEffects.Ice1,
            ["bombbubble"] = ImpactEffects.BombBubble,
            ["light"] = ImpactEffects.Light,
            ["fire"] = ImpactEffects.Fire,
            ["sniper"] = ImpactEffects.Sniper,
            ["leaf"] = ImpactEffects.Leaf,
            ["coin"] = ChimeEffects.Coin,
            ["fly star"] = ChimeEffects.FlyStar,
            ["boxstar"] = ChimeEffects.BoxStar,
            ["starwin"] = ChimeEffects.StarWin,
            ["rainbow"] = ChimeEffects.Rainbow,
            ["free"] = ChimeEffects.Free,
            ["elements show"] = ChimeEffects.ElementsShow,
            ["OpenShop"] = ChimeEffects.OpenShop,
            ["ButtonClick"] = UiEffects.ButtonClick,
            ["close"] = UiEffects.Close,
            ["toggle"] = UiEffects.Toggle,
            ["switching"] = UiEffects.Switching,
            ["wing"] = UiEffects.Wing,
            ["open"] = UiEffects.Open,
            ["boxopen"] = UiEffects.BoxOpen,
            ["guoguan"] = JingleEffects.Guoguan,
            ["win"] = JingleEffects.Win,
            ["lost"] = JingleEffects.Lost,
            ["firework"] = JingleEffects.Firework,
        };
        foreach (var style in MusicPieces.All)
        {
            var piece = style;
            // The indexer lets a piece named like an effect replace that effect, where Add would
            // throw.
            recipes[piece.Name] = () => MusicRenderer.Render(piece);
        }
        return recipes;
    }

    private static Dictionary<string, Lazy<SoundBuffer>> Cache(Dictionary<string, Func<SoundBuffer>> recipes)
    {
        var rendered = new Dictionary<string, Lazy<SoundBuffer>>(StringComparer.Ordinal);
        // In this mode a Lazy keeps an exception thrown by its recipe, so later Get calls rethrow
        // it instead of trying again.
        foreach (var (name, recipe) in recipes)
            rendered[name] = new Lazy<SoundBuffer>(recipe, LazyThreadSafetyMode.ExecutionAndPublication);
        return rendered;
    }
}
