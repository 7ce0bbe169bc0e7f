/*
 * Answers the rich text's questions about colours and faces by passing them to a UIResPool on a
 * scene object of its own, and looks up the sprites it names in the given resources.
 */
using fast_ui;
using Vorl.Publisher.Ui;

namespace Vorl.Preview;

/// <summary>Colours and faces for rich text, straight from the content. Faces stand still.</summary>
internal sealed class SampleRichText : IRichTextManager
{
    private readonly EmbeddedResources resources;
    private readonly mygui.UIResPool rules = new SceneObject("rich text").AddComponent<mygui.UIResPool>();

    public SampleRichText(UiLibrary library, EmbeddedResources resources)
    {
        this.resources = resources;
        ColorManager.LoadFromIni(library.Palette.Text);
    }

    public string ParseColor(string tag) => rules.ParseColor(tag);

    public bool HasAnim(int face_id) => rules.HasAnim(face_id);

    /// <summary>
    /// The 0 takes the place of time_start, so a face gives the same sprite at whatever time it is
    /// asked for.
    /// </summary>
    public Sprite? GetSprite(int face_id, float time_start) => resources.GetAtlasSprite(rules.GetSpriteId(face_id, 0));

    public Sprite? GetUnderLineSprite(bool has_anim) => resources.GetAtlasSprite(has_anim ? "chatface/white" : "common/white");
}
