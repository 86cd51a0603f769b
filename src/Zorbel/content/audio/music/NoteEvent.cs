namespace Zorbel.Content;

/// <summary>One note of the tune: start and length in sixteenth steps from the section's start.</summary>
public readonly record struct NoteEvent(int Step, int Length, int ScaleStep, float Velocity);
