// Small rooms whose uses of each other are known, for the reader and the judge to be held against.
namespace Zorbel.Tests.LayerFixture.Low
{
    public class Base;

    public interface IPort;

    public class Thing
    {
        public static int Count;

        public static int Make() => 1;
    }

    /// <summary>The one use of a higher room, which makes the two rooms a loop.</summary>
    public static class Loop
    {
        public static int Ask() => High.Clean.Answer();
    }
}

namespace Zorbel.Tests.LayerFixture.High
{
    public class ByBase : Low.Base;

    public class ByInterface : Low.IPort;

    public class ByField
    {
        public Low.Thing? held;
    }

    public class ByGenericArgument
    {
        public readonly List<Low.Thing> things = [];
    }

    public static class ByCall
    {
        public static int Run() => Low.Thing.Make();
    }

    public static class ByCreation
    {
        public static object Run() => new Low.Thing();
    }

    public static class ByCast
    {
        public static bool Run(object value) => value is Low.Thing;
    }

    public static class ByLambda
    {
        public static Func<int> Run() => () => Low.Thing.Count;
    }

    public static class ByIterator
    {
        public static IEnumerable<int> Run()
        {
            yield return Low.Thing.Count;
        }
    }

    public static class ByLocal
    {
        public static int Run()
        {
            Low.Thing[] kept = [];
            return kept.Length;
        }
    }

    public static class Clean
    {
        public static int Answer() => 42;
    }
}
