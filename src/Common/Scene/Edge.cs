namespace Common;

/// <summary>A rectangle on the ground: world x from x1 to x2, and world z from y1 to y2.</summary>
[Authored]
public record struct Edge(float x1, float x2, float y1, float y2);
