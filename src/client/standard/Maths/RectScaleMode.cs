/// <summary>How a picture goes into a rectangle of another shape.</summary>
public enum RectScaleMode
{
    Stretch,
    ScaleAndCrop,
    ScaleToFit,
}
