using System.Collections;
using System.Text;
using entity;

/// <summary>Fight attributes as the player reads them, in the player's language.</summary>
public static class FightAttrText
{
    extension(FightAttr)
    {
        /// <summary>Lists the attributes given as sign1, name, sign2, scaled value, sign3, less the last character.</summary>
        public static string FormatAttrStr(IDictionary dic, float ratio, string sign1, string sign2, string sign3)
        {
            if (dic == null)
            {
                return "";
            }

            var text = new StringBuilder();
            foreach (string name in FightAttr.names.Where(dic.Contains))
            {
                int value = (int)MathF.Floor(float.Parse(dic[name].ToString()) * ratio);
                text.Append(sign1).Append(Lang.GetString("role_" + name)).Append(sign2).Append(value).Append(sign3);
            }

            return text.Length == 0 ? "" : text.ToString(0, text.Length - 1);
        }
    }
}
