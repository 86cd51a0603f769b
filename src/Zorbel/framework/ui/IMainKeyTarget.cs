namespace Zorbel.Framework;

/// <summary>A panel or screen whose main button Enter presses.</summary>
public interface IMainKeyTarget
{
    /// <summary>Presses the main button; false when there is none to press right now.</summary>
    bool OnMainKey();
}
