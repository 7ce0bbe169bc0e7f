/*
 * Packs the sprites of one atlas into a single texture, along with the index that says where each
 * of them lies. Pack lets Arrange choose the texture's size and a place for each sprite, then has
 * Copy paint each drawing there. Rows count from the bottom, because Drawing.Render gives the
 * bottom row first and Copy keeps that order. A place's rect leaves out the margin, which Copy
 * fills round it.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Ui;

/// <summary>Lays an atlas's sprites out in rows on one texture.</summary>
internal static class AtlasPacker
{
    /// <summary>Each sprite's edge pixels are repeated this far outwards, so that a shrunken sprite picks up nothing of the next.</summary>
    private const int Margin = 4;

    public static (Texture Texture, byte[] Index) Pack(string atlas, List<(string Name, Drawing Drawing)> sprites)
    {
        List<AtlasInfos.SpriteInfo> places = Arrange(sprites, out int width, out int height);
        // Checked before the pixel array is allocated, whose length is the product of the two.
        if (Math.Max(width, height) > Texture.MaxSize)
            throw new InvalidDataException($"The atlas \"{atlas}\" is too large for one texture.");

        var pixels = new Color32[width * height];
        // Throws if two sprites share a name.
        Dictionary<string, Drawing> drawings = sprites.ToDictionary();
        places.ForEach(place => Copy(drawings[place.name], place.rect, pixels, width));
        return (Drawing.MakeTexture(atlas, width, height, pixels), AtlasInfos.Write(1, places));
    }

    private static List<AtlasInfos.SpriteInfo> Arrange(List<(string Name, Drawing Drawing)> sprites, out int width, out int height)
    {
        // Room adds a margin on both sides and rounds up to a multiple of 4, so a length of 10
        // takes 20.
        int area = sprites.Sum(sprite => Room(sprite.Drawing.Width) * Room(sprite.Drawing.Height));
        // The appended margin gives Max a value when there are no sprites; the texture is then 4
        // by 4.
        int widest = sprites.Select(sprite => Room(sprite.Drawing.Width)).Append(Margin).Max();
        width = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(widest, Math.Sqrt(area)));
        height = Margin;

        List<AtlasInfos.SpriteInfo> places = [];
        (int x, int y) = (0, 0);
        // Tallest first, so a row's first sprite sets its height.
        foreach ((string name, Drawing drawing) in sprites.OrderByDescending(sprite => sprite.Drawing.Height))
        {
            if (x + Room(drawing.Width) > width)
                (x, y) = (0, height);
            var rect = new Rect(x + Margin, y + Margin, drawing.Width, drawing.Height);
            places.Add(new AtlasInfos.SpriteInfo { name = name, rect = rect, border = drawing.Border });
            x += Room(drawing.Width);
            height = Math.Max(height, y + Room(drawing.Height));
        }
        return places;
    }

    /// <summary>A multiple of the margin, so that the smaller copies of the texture keep the sprites apart.</summary>
    private static int Room(int length) => (length + 3 * Margin - 1) / Margin * Margin;

    private static void Copy(Drawing drawing, Rect place, Color32[] atlas, int atlasWidth)
    {
        Color32[] pixels = drawing.Render();
        for (int y = -Margin; y < drawing.Height + Margin; y++)
        {
            int from = Math.Clamp(y, 0, drawing.Height - 1) * drawing.Width;
            // Column 0 of the sprite itself; x may reach back to -4, which Arrange has kept free.
            int to = ((int)place.Y + y) * atlasWidth + (int)place.X;
            for (int x = -Margin; x < drawing.Width + Margin; x++)
                atlas[to + x] = pixels[from + Math.Clamp(x, 0, drawing.Width - 1)];
        }
    }
}
