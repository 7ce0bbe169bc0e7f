namespace Vorl.Engine;

/// <summary>A corner of something flat that is drawn on a canvas.</summary>
public record struct CanvasVertex(Vector3 Position, Color32 Color, Vector2 Uv);
