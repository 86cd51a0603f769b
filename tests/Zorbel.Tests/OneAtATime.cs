namespace Zorbel.Tests;

/// <summary>
/// Tests that need the whole process to themselves run in this collection, alone, after every
/// other: the log file's sink hears every line the process writes.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OneAtATime
{
    public const string Name = "one at a time";
}
