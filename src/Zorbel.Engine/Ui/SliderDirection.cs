namespace Zorbel.Engine.Ui;

/// <summary>The way a slider's value grows across its rectangle.</summary>
public enum SliderDirection : byte { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
