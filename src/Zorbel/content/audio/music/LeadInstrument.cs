namespace Zorbel.Content;

/// <summary>The voice that carries a piece's tune.</summary>
public enum LeadInstrument
{
    Marimba,
    Vibes,
    Kalimba,
    Bell,
}
