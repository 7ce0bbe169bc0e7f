namespace Vorl.Engine;

/// <summary>The size wanted for something that <see cref="GuiLayout"/> places, in pixels; null leaves it to the content.</summary>
/// <param name="Stretch">Whether it takes a share of the spare width. Buttons, fields and toolbars do unless told not to.</param>
public readonly record struct GuiSize(
    float? Width = null, float? Height = null, float? MaxWidth = null, float? MaxHeight = null, bool? Stretch = null);
