namespace Zorbel.Engine.Ui;

// Layout choices of a text label.

public enum TextVerticalAlign : byte { Top, Middle, Bottom }

/// <summary>Whether lines wrap at the rectangle's width or run past it.</summary>
public enum HorizontalWrapMode : byte { Wrap, Overflow }

/// <summary>Whether lines below the rectangle are dropped (the first line always shows) or drawn anyway.</summary>
public enum VerticalWrapMode : byte { Truncate, Overflow }
