namespace Vantor.Game;

/// <summary>
/// The game's date: the device's as long as that agrees with the last trusted time plus the real time since, else the latter.
/// </summary>
public sealed class DateTimeManager : Manager<DateTimeManager>
{
    const double ValidationIntervalSeconds = 0.6;

    public static readonly DateTime UTCEpoch = DateTime.UnixEpoch;

    /// <summary>How many seconds the device's date may be off and still be believed.</summary>
    public long trustThreshold = 300;

    /// <summary>Whether a failed request takes back the trust that an earlier one gave.</summary>
    public bool resetDateOnRequestFail;

    bool inRequestDateTime;
    DateTime lastReqDateTime;
    bool lastReqSuccessful;
    long lastReqTicks;

    public static DateTimeManager Instance => Get();

    /// <summary>Real milliseconds since the application started.</summary>
    public static long TickCount => (long)double.Round(Time.Real * 1000);

    /// <summary>The date, for those who do not care whether it is trusted.</summary>
    public DateTime Now => BelievesDevice ? App.UtcNow : ServerBasedNow;

    static ITrustedTimeSource Source => GlobalData.mainIP.Length == 0 ? new DeskTimeSource() : new GameServerTime();

    long SecondsSinceRequest => (TickCount - lastReqTicks) / 1000;

    DateTime ServerBasedNow => lastReqDateTime.AddSeconds(SecondsSinceRequest);

    bool BelievesDevice => Agree(App.UtcNow, ServerBasedNow);

    public void GetDate(out DateTime now, out bool dateIsValid) => (now, dateIsValid) = (Now, lastReqSuccessful);

    /// <summary>The whole seconds since a date, which is then moved to now. Returns whether either end of that span is trusted.</summary>
    public bool GetDeltaSeconds(ref DateTime lastDate, ref bool lastDateWasValid, out long deltaSeconds)
    {
        bool isTrusted = lastDateWasValid || lastReqSuccessful;
        DateTime now = Now;
        deltaSeconds = BelievesDevice
            ? (long)(now - lastDate).TotalSeconds
            : (long)(lastReqDateTime - lastDate).TotalSeconds + SecondsSinceRequest;
        (lastDate, lastDateWasValid) = (now, lastReqSuccessful);
        return isTrusted;
    }

    /// <summary>Answers at once; when the span is not trusted, the new date is checked against the server afterwards.</summary>
    public void GetDeltaSecondsWithValidation(
        ref DateTime lastDate, ref bool lastDateWasValid, ref long deltaSeconds, float timeout, Action<bool> onValidationFinished)
    {
        if (GetDeltaSeconds(ref lastDate, ref lastDateWasValid, out deltaSeconds))
            onValidationFinished(true);
        else
            StartRoutine(ValidateDateTime(lastDate, timeout, onValidationFinished));
    }

    /// <summary>Answers at once when the span is trusted, else after one request.</summary>
    public void GetDeltaSecondsAsync(DateTime lastDate, bool lastDateWasValid, long deltaSeconds, Action<DateTime, bool, long> onFinished)
    {
        if (GetDeltaSeconds(ref lastDate, ref lastDateWasValid, out deltaSeconds))
            onFinished(lastDate, true, deltaSeconds);
        else
            StartRoutine(GetDateTimeAsync(lastDate, lastDateWasValid, onFinished));
    }

    public IEnumerator<Wait> GetDateTimeAsync(DateTime dateTime, bool dateIsValid, Action<DateTime, bool, long> onFinished)
    {
        yield return JoinRequest();
        bool isTrusted = GetDeltaSeconds(ref dateTime, ref dateIsValid, out long deltaSeconds);
        onFinished(dateTime, isTrusted, deltaSeconds);
    }

    /// <summary>Keeps asking until an answer says whether the date was right, or the time is up.</summary>
    public IEnumerator<Wait> ValidateDateTime(DateTime dateTime, float timeout, Action<bool> onValidationFinished)
    {
        double began = Time.Real;
        for (int attempt = 1; Time.Real - began < timeout; attempt++)
        {
            while (Time.Real - began < attempt * ValidationIntervalSeconds)
                yield return Wait.NextFrame;
            yield return JoinRequest();
            if (lastReqSuccessful)
            {
                onValidationFinished(Agree(dateTime.AddSeconds(Time.Real - began), lastReqDateTime));
                yield break;
            }
        }
        onValidationFinished(false);
    }

    public IEnumerator<Wait> RequestDateTime()
    {
        Asserts.Assert(!inRequestDateTime);
        inRequestDateTime = true;
        for (IEnumerator<Wait> request = Source.Request(this); request.MoveNext();)
            yield return request.Current;
        inRequestDateTime = false;
    }

    /// <summary>The time stamp is in milliseconds since 1970.</summary>
    public void OnRequestSuccess(long unixTimeStamp)
    {
        Rebase(UTCEpoch + TimeSpan.FromMilliseconds(unixTimeStamp), isTrusted: true);
        Log.Info($"--- --- DateTime - OnRequestSuccess - lastReqDateTime: {lastReqDateTime} - lastReqTicks: {lastReqTicks}");
    }

    public void OnRequestFailure()
    {
        Log.Info("--- --- DateTime - OnRequestFailure");
        if (resetDateOnRequestFail)
            Rebase(App.UtcNow, isTrusted: false);
    }

    protected override void Wake()
    {
        base.Wake();
        Rebase(App.UtcNow, isTrusted: false);
    }

    /// <summary>Waits for the request that is running, or for a new one.</summary>
    Wait JoinRequest()
    {
        if (!inRequestDateTime)
            StartRoutine(RequestDateTime());
        return Wait.Until(() => !inRequestDateTime);
    }

    void Rebase(DateTime date, bool isTrusted) => (lastReqDateTime, lastReqSuccessful, lastReqTicks) = (date, isTrusted, TickCount);

    bool Agree(DateTime a, DateTime b) => (float)(a - b).Duration().TotalSeconds <= trustThreshold;
}
