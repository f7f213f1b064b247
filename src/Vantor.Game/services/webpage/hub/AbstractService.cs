namespace com.kelvo;

/// <summary>A service of the site, to which the hub hands its notices.</summary>
public abstract class AbstractService
{
    protected FlashSwitcher? flashSwitcher;

    public void SetFlashSwitcher(FlashSwitcher flashSwitcher) => this.flashSwitcher = flashSwitcher;

    /// <exception cref="BadNoticeException">The JSON lacks what the notice requires.</exception>
    public abstract void ProcessData(string noticeID, string json);
}

/// <summary>A service with a part that has to be stepped.</summary>
public abstract class AbstractUpdateableService : AbstractService
{
    public abstract AbstractUpdateable Updateable { get; }
}
