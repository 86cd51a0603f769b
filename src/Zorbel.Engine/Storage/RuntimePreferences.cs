using System.Runtime.CompilerServices;
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Storage;

/// <summary>Gives each runtime its preference store: an in-memory one until the host attaches a durable store.</summary>
public static class RuntimePreferences
{
    private sealed class Holder
    {
        public IPreferenceStore? Store;
    }

    private static readonly ConditionalWeakTable<Runtime, Holder> Table = new();

    extension(Runtime runtime)
    {
        public IPreferenceStore Preferences
        {
            get
            {
                var holder = Table.GetOrCreateValue(runtime);
                return holder.Store ??= new InMemoryPreferenceStore();
            }
            set => Table.GetOrCreateValue(runtime).Store = value;
        }
    }
}
