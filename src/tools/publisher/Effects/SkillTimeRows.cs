using Vorl.Publisher.Figures;
using Vorl.Publisher.Tables;

namespace Vorl.Publisher.Effects;

/// <summary>The timing of the skills marked "merged", whose cast and hit go to the server as one request.</summary>
public sealed class SkillTimeRows : IRowSource
{
    public void AddRows(TableSet tables, StepContext context)
    {
        int id = 0;
        foreach ((string name, Statement skill) in new EffectLibrary(context).Templates.Where(entry => entry.Value.Has("merged")))
        {
            Statement hit = skill.All("hit").FirstOrDefault() ?? throw skill.Fault("a merged skill needs a hit");
            float duration = skill.All("action").Sum(action => action.Number("for", 1));
            tables.Add<entity.ArtSkillTime>(new { id = ++id, name, duration, do_fight = hit.Number("at", 0) });
        }
    }
}
