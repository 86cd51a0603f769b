namespace Zorbel.Engine.Ui;

/// <summary>How a widget shows that it is held or disabled.</summary>
public enum SelectionTransition : byte
{
    /// <summary>No visual change.</summary>
    None,
    /// <summary>The target graphic is tinted darker while held and greyed while disabled.</summary>
    ColorTint,
    /// <summary>As <see cref="ColorTint"/>, and the widget shrinks slightly while held.</summary>
    ScaleAndTint,
}
