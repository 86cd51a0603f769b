namespace Zorbel.Play;

/// <summary>A shooter colour candidate: one colour occurrence in the visible window, with its weight.</summary>
public record struct Zorbel_normalInfoStr(string normalID, int eliNum);
