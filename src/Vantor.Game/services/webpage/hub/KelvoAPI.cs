/*
 * Builds the hub and gives the game its requests to the page. Wake runs Init, which creates the
 * services; before that their fields are null, so nothing else may be called first. Login and
 * score saving go through FlashSwitcher, while the other requests go straight to JSCaller. Answers
 * come back through OnJSNotification.
 */
namespace com.kelvo;

/// <summary>The hub between the game and a hosting web page: it owns the site's services and routes the page's notices to them.</summary>
public sealed partial class KelvoAPI : Component
{
    /// <summary>The page addresses its notices to the object of this name.</summary>
    public const string ObjectName = "KelvoAPI";

    public const string SHOW_LOGIN_BOX = "showLoginBox";
    public const string SAVE_HIGHSCORE = "saveHighscore";
    public const string GET_USER_DETAILS = "getUserDetails";
    public const string GET_EMBED_VARIABLES = "getEmbedVariables";
    public const string GET_TOP_HIGHSCORES = "getTopHighscores";

    /// <summary>
    /// Read once, in Init, so a later change has no effect.
    /// </summary>
    public bool keepAcrossLoads = true;

    /// <summary>
    /// Being listed here does not get an updateable stepped; for that it has to ask for a pool.
    /// </summary>
    readonly List<AbstractUpdateable> _updateables = [];
    FlashSwitcher _flashSwitcher = null!;
    IAwardsAPI _awards = null!;
    ICurrenciesAPI? _currencies;
    Storage _storage = null!;
    KVSocial _social = null!;
    KVLeaderboards _leaderboards = null!;

    public IAwardsAPI Awards => _awards;

    /// <summary>None until one is installed.</summary>
    public ICurrenciesAPI? Currencies => _currencies;

    public Storage storage => _storage;

    public KVSocial social => _social;

    public KVLeaderboards leaderboards => _leaderboards;

    /// <summary>Installs an awards or a currencies service in place of the one before.</summary>
    public void AddService(AbstractService service)
    {
        Log.Info("KelvoAPI::AddService(...)");
        // Call this after Init, or the service is handed a null switcher.
        if (service is KelvoAwards or ICurrenciesAPI)
            service.SetFlashSwitcher(_flashSwitcher);

        // A service that implements both interfaces is installed for awards only.
        if (service is IAwardsAPI awards)
        {
            Log.Info("KelvoAPI::AddService(...) - Adding Awards");
            _awards = awards;
        }
        else if (service is ICurrenciesAPI currencies)
        {
            _currencies = currencies;
        }

        Log.Info("KelvoAPI::AddService(...) - _updateables.Count: " + _updateables.Count);
        if (service is AbstractUpdateableService { Updateable: var updateable })
        {
            _updateables.Add(updateable);
            // The updateable starts in no pool, so without this subscription its requests would go
            // unheard and it would never be stepped.
            updateable.updatePoolRequested += OnUpdatePoolRequested;
        }
    }

    public void ShowLoginBox() => _flashSwitcher.DisplayServicesAndCall(SHOW_LOGIN_BOX);

    /// <summary>
    /// Quote supplies the quotation marks around the name, so the template has none: a score of
    /// 1200 on level 3, "Cave", gives {"score": 1200, "level": 3, "levelName": "Cave" }.
    /// </summary>
    public void SaveHighscore(int score, uint level = 0, string levelName = "") => _flashSwitcher.DisplayServicesAndCall(
        SAVE_HIGHSCORE, $$"""{"score": {{score}}, "level": {{level}}, "levelName": {{JsonText.Quote(levelName)}} }""");

    /// <summary>The page shows its board after any save, and keeps no score of 0.</summary>
    public void ShowHighscores(uint level = 0, string levelName = "") => SaveHighscore(0, level, levelName);

    public void GetTopHighscores(uint period = 1, uint count = 10, uint level = 0) =>
        JSCaller.Call(GET_TOP_HIGHSCORES, $$"""{"period": {{period}}, "count": {{count}}, "level": {{level}} }""");

    public void GetUserDetails() => JSCaller.Call(GET_USER_DETAILS);

    public void GetEmbedVariables() => JSCaller.Call(GET_EMBED_VARIABLES);

    protected override void Wake() => Init();

    protected override void Start() => Log.Info("-> KelvoAPI::Start()");

    void Init()
    {
        if (keepAcrossLoads)
            Owner.KeepAcrossLoads();

        _flashSwitcher = new FlashSwitcher();
        _flashSwitcher.updatePoolRequested += OnUpdatePoolRequested;
        // Gives Awards a value from the start, so callers need no null check there, unlike with
        // Currencies.
        _awards = new SilentAwards();
        _storage = new Storage();
        // Storage only raises events; these handlers turn them into page calls, using notice ids
        // as the function names.
        _storage.Get += request => JSCaller.Call(NoticeID.STORAGE_GET, request.data);
        _storage.Set += request => JSCaller.Call(NoticeID.STORAGE_SET, request.data);
        _storage.Delete += request => JSCaller.Call(NoticeID.STORAGE_DELETE, request.data);
        (_social, _leaderboards) = (new KVSocial(), new KVLeaderboards());
    }
}
