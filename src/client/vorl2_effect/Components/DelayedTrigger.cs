namespace vorl_effect;

/// <summary>Does one thing each time its node is switched on, at once or after a delay.</summary>
internal struct DelayedTrigger
{
    private const float ShortestDelay = 0.01f;

    private float? _due;

    /// <summary>True when the delay is too short to wait for, and the thing is to be done now.</summary>
    public bool Start(float delay)
    {
        _due = delay > ShortestDelay ? Clock.Time + delay : null;
        return _due == null;
    }

    /// <summary>True once, when the delay has run out.</summary>
    public bool Poll()
    {
        if (!(Clock.Time >= _due))
        {
            return false;
        }

        _due = null;
        return true;
    }
}
