namespace Zorbel.Tests;

/// <summary>
/// Tests that need what the process or the machine has only one of run in this collection, alone,
/// after the others: the real window and the one X display, child processes of the game, the audio
/// device, and the process-wide log sink of the log file.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OneAtATime
{
    public const string Name = "one at a time";
}
