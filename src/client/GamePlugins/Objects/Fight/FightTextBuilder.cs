using mygui;

/// <summary>Spells a floating text out as a row of sprites: titles, a number, a tail.</summary>
public class FightTextBuilder(string atlas_name)
{
    private const int MaxSprites = 32;

    public string title2;
    public string title1;

    /// <summary>The prefix of the digits' sprites; empty for a text without a number.</summary>
    public string num_type;

    public bool has_plus;
    public int num;
    public string tail;

    private readonly string _atlas_prefix = atlas_name + "/";
    private readonly StringListBuilder _ids = new(MaxSprites);

    public void Reset() => (title2, title1, num_type, has_plus, num, tail) = (null, null, null, false, 0, null);

    public List<Sprite> Build() => Build(id => UIResPool.instance.GetSprite(id));

    internal List<T> Build<T>(Converter<string, T> find)
    {
        _ids.Reset();
        Append(title2);
        Append(title1);
        if (!string.IsNullOrEmpty(num_type))
            _ids.AppendNumber(num_type + "{0}", has_plus, num);
        Append(tail);
        return _ids.ConvertAll(id => find(_atlas_prefix + id));
    }

    private void Append(string id)
    {
        if (!string.IsNullOrEmpty(id))
            _ids.AppendString(id);
    }
}
