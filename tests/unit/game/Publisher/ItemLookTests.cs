using entity;
using SkiaSharp;
using vorl_anim;
using Vorl.Publisher;
using Vorl.Publisher.Figures;
using Vorl.Publisher.Ui;

namespace Vorl.Tests.Publisher;

/// <summary>
/// A weapon or a hat in the hand or on the head has to read as its bag icon does, by hue: the Lanternwand's icon is a gold-brown staff
/// with an orange orb, and its model was a white-grey shaft with an orange tip; the Warden's Helm was blue in the bag and steel when worn.
/// </summary>
public sealed class ItemLookTests : PublishedArtTest
{
    private const int IconSize = 64;

    /// <summary>Below this saturation a colour reads as white, grey or black, whatever its hue.</summary>
    private const float Greyish = 0.28f;

    /// <summary>A hue that covers this share of the model is one of its main colours, which the icon has to show too.</summary>
    private const float MainShare = 0.35f;

    /// <summary>A hue that covers this share of a picture is there to be seen.</summary>
    private const float SeenShare = 0.15f;

    private static readonly string[] FigureFiles =
        ["colors.txt", "people/skeletons.txt", "people/motions.txt", "people/heads.txt", "people/weapons.txt", "people/outfits.txt"];

    private readonly TempFolder folder = new();

    public ItemLookTests()
    {
        ContentTables.Load("equipment/EquipBase.csv", "armour/EquipBase.csv", "collection/EquipBase.csv");
        foreach (string file in FigureFiles)
            SafeFile.Write(folder[$"content/figures/{file}"], File.ReadAllBytes(Path.Combine(Repo.Content, "figures", file)));
        WriteFigureShaders(folder);
    }

    public override void Dispose()
    {
        folder.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Each main hue of the model shows in the icon, and the icon's own main hue in the model, for weapons and for every piece of
    /// armour that is worn on the figure. Many pieces share one model: the gauntlets of all three grades are the same grey steel, and
    /// their icons were blue, grey-blue and gold by grade.
    /// </summary>
    [Fact]
    public void Each_weapon_and_piece_of_armour_is_painted_in_the_colours_of_its_icon()
    {
        new Publication(folder["content"], folder["out"]) { Steps = [new FiguresStep()] }.Run().ThrowIfFailed();
        IReadOnlyDictionary<string, Drawing> icons = UiLibrary.Open(Repo.Content).Art.Images;
        EquipBase[] worn = [.. DB.EquipBase.Values.Where(row => row.res_id is { Length: > 0 }
            && row.base_sort_id is EquipDefs.BASE_SORT_ID_WEAPON or EquipDefs.BASE_SORT_ID_ARMOR)];

        List<string> unlike = [];
        foreach (EquipBase row in worn)
        {
            string part = row.res_id.Split('|')[0];
            Dictionary<string, float> model = Shares(ModelColours(row, part));
            Dictionary<string, float> icon = Shares(IconColours(icons[row.pic_id.ToString()]));
            if (!HuesAgree(model, icon))
                unlike.Add($"{row.title} ({part}): its model is {Describe(model)}, its icon {Describe(icon)}");
        }

        Assert.NotEmpty(worn);
        Assert.True(unlike.Count == 0, string.Join("\n", unlike));
    }

    /// <summary>
    /// A look of the collection book is a tile of its own, and has to show what it dresses as the wardrobe's picture of the part does,
    /// by outline and by hue: the Straw Hat's tile was a knight's helm, the gloves' a shield, and the purple boots' tile a red boot.
    /// </summary>
    [Fact]
    public void Each_look_of_the_books_has_the_outline_and_the_colours_of_what_it_dresses()
    {
        const float LeastOverlap = 0.7f;
        new Publication(folder["content"], folder["out"]) { Steps = [new FiguresStep()] }.Run().ThrowIfFailed();
        IReadOnlyDictionary<string, Drawing> icons = UiLibrary.Open(Repo.Content).Art.Images;
        EquipBase[] looks = [.. DB.EquipBase.Values.Where(row => row.base_sort_id == EquipDefs.BASE_SORT_ID_AVATAR && row.res_id is { Length: > 0 })];

        List<string> unlike = [];
        foreach (EquipBase row in looks)
        {
            string part = row.res_id.Split('|')[0];
            Drawing tile = icons[row.pic_id.ToString()];

            // A weapon's tile is drawn as the bag draws weapons, and hair takes the character's own colour on the model.
            float overlap = row.sort_id == EquipDefs.AVATAR_SORT_ID_WEAPON ? 1 : Overlap(Silhouette(tile, whole: true), Silhouette(icons[part + "_icon"], whole: false));
            Dictionary<string, float> model = Shares(ModelColours(row, part)), icon = Shares(IconColours(tile));
            if (overlap < LeastOverlap || (row.sort_id != EquipDefs.AVATAR_SORT_ID_FAXING && !HuesAgree(model, icon)))
                unlike.Add($"{row.title} ({part}): its tile shares {overlap:P0} of its outline with the wardrobe's picture; its model is {Describe(model)}, its tile {Describe(icon)}");
        }

        Assert.NotEmpty(looks);
        Assert.True(unlike.Count == 0, string.Join("\n", unlike));
    }

    /// <summary>Each main hue of the model shows in the icon, and the icon's own main hue in the model.</summary>
    private static bool HuesAgree(Dictionary<string, float> model, Dictionary<string, float> icon) =>
        !model.Any(hue => hue.Value >= MainShare && icon.GetValueOrDefault(hue.Key) < SeenShare)
        && model.GetValueOrDefault(icon.MaxBy(hue => hue.Value).Key) >= SeenShare;

    /// <summary>
    /// Which pixels a picture covers. A wardrobe's picture is four quarters, the part and the places of its dyes, which the wardrobe
    /// lays one over the other: it covers what any of them covers.
    /// </summary>
    private static bool[] Silhouette(Drawing picture, bool whole)
    {
        int quarters = whole ? 1 : 2;
        using var bitmap = new SKBitmap(IconSize * quarters, IconSize * quarters, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            picture.DrawInto(canvas, new SKRect(0, 0, IconSize * quarters, IconSize * quarters));
        }

        return [.. from y in Enumerable.Range(0, IconSize) from x in Enumerable.Range(0, IconSize)
                   select Enumerable.Range(0, quarters * quarters).Any(q => bitmap.GetPixel(x + q % quarters * IconSize, y + q / quarters * IconSize).Alpha > 128)];
    }

    /// <summary>What two silhouettes cover together, as a share of what either covers.</summary>
    private static float Overlap(bool[] a, bool[] b) =>
        (float)a.Zip(b).Count(pair => pair.First && pair.Second) / Math.Max(1, a.Zip(b).Count(pair => pair.First || pair.Second));

    /// <summary>The colours of the model's faces, each as much as its area; a dyed face takes the row's dye.</summary>
    private IEnumerable<(Color Colour, float Weight)> ModelColours(EquipBase row, string res_id = null)
    {
        Color[] dyes = [.. (row.res_color ?? "").Split('+', StringSplitOptions.RemoveEmptyEntries).Select(hex => Color.FromRgb(Convert.ToInt32(hex, 16)))];
        PartInfo part = Load<SceneObject>($"{res_id ?? row.res_id}.ab").GetComponent<PartInfo>();
        foreach (Mesh mesh in part.item_list.Select(item => item.mesh).Where(mesh => mesh != null))
        {
            Vector3[] points = mesh.Positions.ToArray();
            Color32[] colours = mesh.Colors.ToArray();
            int[] corners = mesh.Indices.ToArray();
            for (int i = 0; i + 2 < corners.Length; i += 3)
            {
                (int a, int b, int c) = (corners[i], corners[i + 1], corners[i + 2]);
                float area = Vector3.Cross(points[b] - points[a], points[c] - points[a]).Length() / 2;
                yield return (Painted(colours[a], dyes), area);
            }
        }
    }

    private static Color Painted(Color32 corner, Color[] dyes)
    {
        var own = new Color(corner.R / 255f, corner.G / 255f, corner.B / 255f);
        int tint = corner.A % 8;
        return tint is >= 1 and <= 3 && tint <= dyes.Length ? own * dyes[tint - 1] : own;
    }

    /// <summary>The icon's opaque pixels, its dark outline left out.</summary>
    private static IEnumerable<(Color Colour, float Weight)> IconColours(Drawing icon)
    {
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            icon.DrawInto(canvas, new SKRect(0, 0, IconSize, IconSize));
        }

        foreach (SKColor pixel in bitmap.Pixels.Where(pixel => pixel.Alpha > 200))
        {
            var colour = new Color(pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f);
            if (MathF.Max(colour.R, MathF.Max(colour.G, colour.B)) > 0.2f)
                yield return (colour, 1);
        }
    }

    /// <summary>The share of each hue of twelve, and of grey, in what the colours cover.</summary>
    private static Dictionary<string, float> Shares(IEnumerable<(Color Colour, float Weight)> colours)
    {
        (string Hue, float Weight)[] named = [.. colours.Select(pair => (HueOf(pair.Colour), pair.Weight))];
        float whole = named.Sum(pair => pair.Weight);
        return named.GroupBy(pair => pair.Hue, pair => pair.Weight).ToDictionary(hue => hue.Key, hue => hue.Sum() / whole);
    }

    private static string HueOf(Color colour)
    {
        colour.ToHsv(out float hue, out float saturation, out _);
        string[] hues = ["red", "orange", "yellow", "lime", "green", "green", "cyan", "azure", "blue", "violet", "purple", "pink"];
        return saturation < Greyish ? "grey" : hues[(int)MathF.Round(hue * hues.Length) % hues.Length];
    }

    private static string Describe(Dictionary<string, float> shares) =>
        string.Join(", ", shares.Where(hue => hue.Value >= 0.05f).OrderByDescending(hue => hue.Value).Select(hue => $"{hue.Key} {hue.Value:P0}"));

    private T Load<T>(string fileName) where T : EngineObject
    {
        string path = Directory.GetFiles(folder["out"], fileName + ".*", SearchOption.AllDirectories).Single();
        return Archive.FromMemory(File.ReadAllBytes(path), out _).LoadAll<T>().Single();
    }
}
