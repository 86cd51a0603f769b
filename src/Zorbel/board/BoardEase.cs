namespace Zorbel.Board;

/// <summary>The easing of a board movement: linear for the slide-in at level start, OutCubic after a shot.</summary>
public enum BoardEase { Linear, OutCubic }
