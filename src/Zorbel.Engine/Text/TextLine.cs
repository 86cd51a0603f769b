namespace Zorbel.Engine.Text;

/// <summary>One laid-out line: a range of the source text (trailing spaces dropped) and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
