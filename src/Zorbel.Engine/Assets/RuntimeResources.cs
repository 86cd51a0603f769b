using System.Runtime.CompilerServices;
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Assets;

/// <summary>Gives each runtime its resource registry, made on first use.</summary>
public static class RuntimeResources
{
    private static readonly ConditionalWeakTable<Runtime, ResourceRegistry> Registries = new();

    extension(Runtime runtime)
    {
        /// <summary>The resources of this runtime: code-made objects, then the data folders and archives added to it.</summary>
        public ResourceRegistry Resources => Registries.GetValue(runtime, static rt => new ResourceRegistry(rt));
    }
}
