namespace mygui;

/// <summary>Marks an object that takes gestures; the panel that owns the object reads the touches.</summary>
public sealed class GestureInput : Component;
