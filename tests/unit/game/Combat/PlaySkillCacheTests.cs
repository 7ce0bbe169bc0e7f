/*
 * Checks how PlaySkillCache looks up and drops the contexts of casts. Constructing a
 * PlaySkillContext, which Cast does, is what enters it in the cache, and Find reads it back by
 * caster id and play_id. The cache and the clock are static, so the constructor sets the time to
 * 100 and empties the cache before each test.
 */
using entity;
using obj;
using Vorl.Tests.Behaviour;

namespace Vorl.Tests.Combat;

public sealed class PlaySkillCacheTests : BehaviourTest
{
    private const int DetailId = 701;
    private const float KeepTime = 10;
    private const int AdditionsPerPurge = 10;

    public PlaySkillCacheTests()
    {
        AddSkill(new SkillBase { id = 7 });
        AppTime.time = 100;
        PlaySkillCache.Clear();
    }

    [Fact]
    public void A_fight_result_finds_the_first_context_of_its_casters_cast()
    {
        ObjBehaviour boar = AddOther(), wolf = Add(new ObjData { aoi_id = 3 });
        PlaySkillContext first = Cast(boar, 5), second = Cast(boar, 5), other_cast = Cast(boar, 7), others = Cast(wolf, 5);

        Assert.Same(first, PlaySkillCache.Find(2, 5));
        Assert.Same(other_cast, PlaySkillCache.Find(2, 7));
        Assert.Same(others, PlaySkillCache.Find(3, 5));
        Assert.Null(PlaySkillCache.Find(2, 9));
        Assert.Null(PlaySkillCache.Find(4, 5));
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Casts_older_than_ten_seconds_go_at_every_tenth_addition_and_leave_the_later_ones_of_their_cast()
    {
        ObjBehaviour boar = AddOther();
        PlaySkillContext old = Cast(boar, 5);
        AppTime.time += KeepTime / 2;
        PlaySkillContext later = Cast(boar, 5), kept = Cast(boar, 7);
        AppTime.time += KeepTime / 2 + 1;

        // Run out, but still found until the purge that the tenth addition brings.
        for (int play_id = 11; play_id < 11 + AdditionsPerPurge - 4; play_id++)
            Cast(boar, play_id);
        Assert.Same(old, PlaySkillCache.Find(2, 5));

        // This is addition 10: one at time 100, two at 105 and six in the loop came before. At 111
        // the cast from 100 is 11 seconds old and goes, while those from 105 are 6 seconds old and
        // stay.
        Cast(boar, 99);
        Assert.Same(later, PlaySkillCache.Find(2, 5));
        Assert.Same(kept, PlaySkillCache.Find(2, 7));

        AppTime.time += KeepTime;
        // Ten more additions reach the next purge, by when the casts from 105 are 16 seconds old.
        for (int play_id = 100; play_id < 100 + AdditionsPerPurge; play_id++)
            Cast(boar, play_id);
        Assert.Null(PlaySkillCache.Find(2, 5));
        Assert.Null(PlaySkillCache.Find(2, 7));
        Assert.NotNull(PlaySkillCache.Find(2, 100));

        PlaySkillCache.Clear();
        Assert.Null(PlaySkillCache.Find(2, 100));
    }

    private static PlaySkillContext Cast(ObjBehaviour caster, int play_id) => new(caster, DetailId, 0, 5, 5, false, play_id);
}
