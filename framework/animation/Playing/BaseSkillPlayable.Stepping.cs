namespace TarnRuntime.AnimationSystems.AvatarController;

public abstract partial class BaseSkillPlayable
{
    private float _elapsed;

    /// <summary>Moves the playing timeline on by so many seconds. Its owner calls this once per frame.</summary>
    public virtual void Render(float deltaTime)
    {
        if (!IsSkillPlaying || !IsPlayable || IsPaused)
            return;

        var stepped = _currClipPlayable;
        _elapsed = Evaluate(deltaTime);

        // A handler of one of the step's events may have started another play, of which this time says nothing.
        if (stepped != _currClipPlayable || !IsSkillEnded(_elapsed))
            return;

        ResumeBaseGraph();
        IsSkillPlaying = false;
        OnCompleteAction?.Invoke();
    }

    public bool IsSkillPlaybackComplete() => Clip is null || _elapsed >= ClipLength;

    protected virtual bool IsSkillEnded(float playedTime) =>
        !_isLooped && !_stopAnimatingAtEnd && (Clip is null || ClipLength < playedTime);

    /// <summary>Advances the clip and returns its new time in seconds.</summary>
    protected virtual float Evaluate(float deltaTime)
    {
        if (!IsPlayable)
            return 0;

        var time = SpeedModifier * deltaTime * AnimationSpeedGetter() + _currClipPlayable.Time;
        if (_isLooped)
            time %= ClipLength;
        else if (_loopCount >= 1 && time > ClipLength)
        {
            time %= ClipLength;
            _loopCount--;
        }

        return _currClipPlayable.Time = _stopAnimatingAtEnd ? MathF.Min(time, ClipLength) : time;
    }
}
