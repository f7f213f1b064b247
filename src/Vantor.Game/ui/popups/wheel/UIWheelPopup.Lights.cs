namespace Vantor.Game;

public partial class UIWheelPopup
{
    const float IdleBlinkSeconds = 0.2f;

    /// <summary>One idle blink in this many sets a light chasing round the slices.</summary>
    const int BlinksPerChase = 25;

    /// <summary>The rim's dots, in the order of their numbers.</summary>
    public Transform[] dots = [];

    /// <summary>Seconds between two steps of the idle wheel's running lights.</summary>
    public float dotsFrequency = 0.1f;

    /// <summary>Seconds between two blinks of the won slice.</summary>
    public float blinkingFrequency = 0.2f;

    readonly int[] movingDotsIndexes = [0, 4, 8, 12, 16, 20];
    float dotsFrequencyTimer;

    /// <summary>Counts down to the won slice's next blink; while the wheel is idle it holds the time of the last blink.</summary>
    float blinkingTimer;

    bool blinkState;
    bool alternate;
    int currBlinkSlice;

    /// <summary>Whether the lights follow the arrow, as they do throughout a spin, rather than play their idle pattern.</summary>
    public static bool ACTIVATE_LIGHTS { get; private set; }

    public void OnRotateDotsEnter() => ACTIVATE_LIGHTS = false;

    public void OnRotateDotsExec()
    {
        UpdateKinematic();
        dotsFrequencyTimer -= MasterClock.DeltaTime;
        if (dotsFrequencyTimer <= 0)
            StepRunningLights();
        if (MasterClock.TotalTime - blinkingTimer > IdleBlinkSeconds)
            RandomSliceBlink();
    }

    public void OnRotateDotsExit()
    {
        foreach (int dot in movingDotsIndexes)
            LightDot(dot, false);
        ResetSlices();
        ACTIVATE_LIGHTS = true;
    }

    public void ResetSlices()
    {
        for (int i = 0; i < slices.Length; i++)
            LightSlice(i, false);
    }

    void StepRunningLights()
    {
        dotsFrequencyTimer = dotsFrequency;
        foreach (ref int dot in movingDotsIndexes.AsSpan())
        {
            LightDot(dot, false);
            dot = (dot + 1) % dots.Length;
            LightDot(dot, true);
        }
    }

    void RandomSliceBlink()
    {
        blinkingTimer = MasterClock.TotalTime;
        currBlinkSlice %= slices.Length;
        if (currBlinkSlice == 0 && Chance.Range(0, BlinksPerChase) > 0)
        {
            for (int i = 0; i < slices.Length; i++)
                LightSlice(i, int.IsOddInteger(i) == alternate);
            alternate = !alternate;
            return;
        }

        if (currBlinkSlice > 0)
            LightSlice(currBlinkSlice - 1, false);
        LightSlice(currBlinkSlice++, true);
    }

    void BlinkWonSlice()
    {
        blinkingTimer -= MasterClock.DeltaTime;
        if (blinkingTimer > 0)
            return;

        blinkingTimer = blinkingFrequency;
        currentSlice!.Light(blinkState);
        blinkState = !blinkState;
    }

    void LightDot(int index, bool lit) => dots[index].Require<UIWheelActiveElement>().Light(lit);

    void LightSlice(int index, bool lit) => slices[index].Require<UIWheelActiveElement>().Light(lit);
}
