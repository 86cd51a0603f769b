namespace Zorbel.Tests;

/// <summary>
/// Tests of what the machine has one of run in this collection, one class after another (beside
/// the headless tests, which keep to their own runtimes): the real window on the one X display, the
/// game as a child process, the audio device, the install scripts.
/// </summary>
[CollectionDefinition(Name)]
public sealed class OneDisplay
{
    public const string Name = "one display";
}
