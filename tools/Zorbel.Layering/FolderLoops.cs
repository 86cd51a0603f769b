/*
 * Builds a list of used folders for each folder, then walks it depth first, with one counter,
 * stack and pair of number tables shared by the nested calls. Sorting the start folders, the
 * members and the loops keeps the output order steady.
 */
namespace Zorbel.Layering;

/// <summary>The loops of a folder graph: its strongly connected parts of more than one folder (Tarjan).</summary>
public static class FolderLoops
{
    public static List<List<string>> Find(IEnumerable<string> folders, IEnumerable<(string From, string To)> uses)
    {
        var next = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var folder in folders) next[folder] = [];
        foreach (var (from, to) in uses)
        {
            // A folder named only in a use still gets an entry, so the lookup in Connect cannot
            // fail.
            if (!next.ContainsKey(from)) next[from] = [];
            if (!next.ContainsKey(to)) next[to] = [];
            next[from].Add(to);
        }
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var loops = new List<List<string>>();
        var counter = 0;

        void Connect(string folder)
        {
            index[folder] = low[folder] = counter++;
            stack.Push(folder);
            onStack.Add(folder);
            foreach (var to in next[folder])
            {
                if (!index.ContainsKey(to))
                {
                    Connect(to);
                    low[folder] = Math.Min(low[folder], low[to]);
                }
                else if (onStack.Contains(to))
                {
                    // Only folders still on the stack count; one already popped belongs to a
                    // finished part.
                    low[folder] = Math.Min(low[folder], index[to]);
                }
            }
            // A lower number means this folder reaches an earlier one, which will close the part.
            // With a→b→a, a gets 0, b gets 1 and low 0, so b returns and a pops both.
            if (low[folder] != index[folder]) return;
            var part = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                part.Add(member);
            } while (member != folder);
            if (part.Count > 1)
            {
                part.Sort(StringComparer.Ordinal);
                loops.Add(part);
            }
        }

        foreach (var folder in next.Keys.Order(StringComparer.Ordinal))
        {
            if (!index.ContainsKey(folder)) Connect(folder);
        }
        loops.Sort((a, b) => string.CompareOrdinal(a[0], b[0]));
        return loops;
    }
}
