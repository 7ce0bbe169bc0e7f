using System.Collections;

namespace entity;

/// <summary>A suit of fashion and what owning it grants.</summary>
public sealed class AvatarSuitsBase
{
    public int id;
    public string title;
    public string intro;
    [RefersTo(typeof(AvatarBookBase))] public int[] avatar_book_ids;
    public string effects;
    public string icon;

    public Hashtable effects_val => Helper.Convert(effects, ref field);
}
