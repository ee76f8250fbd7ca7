namespace Engine;

/// <summary>One playing slot of a group; owned by the mixer and changed only under its lock.</summary>
sealed class Voice
{
    /// <summary>Serial id of the sound; 0 when the slot is free or its sound only fades out after a stop.</summary>
    public int Id;
    public bool Busy;
    public ClipHandle? Handle;
    public AudioClip? Clip;
    public int Priority;
    public bool Loop;
    public float Volume;
    public bool Paused;
    /// <summary>Order of the play that started it: stealing takes the oldest of equals.</summary>
    public long Order;
    public int Position;
    public int StartFrame;
    /// <summary>The smoothed level: group volume, mute, sound volume and pause, eased over a few milliseconds.</summary>
    public float Gain;
    /// <summary>Fade-in or fade-out factor and its change per frame.</summary>
    public float Fade;
    public float FadeStep;

    public bool Stopping => Busy && Id == 0;

    public void Free()
    {
        Id = 0;
        Busy = false;
        Handle = null;
        Clip = null;
    }
}
