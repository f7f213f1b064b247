/*
 * Drives the widgets that register here through the Add and Remove methods, and keeps track of the
 * page in front. Buttons register while enabled, but pages do so in their Wake and stay until
 * destroyed, so a hidden page can still be found by name. Each frame, Update sets up the camera,
 * scrolls and refreshes the nine-slices, and LateUpdate then lays out, handles buttons, updates
 * texts and finishes the slices. A page change always runs LeaveActivePage before Enter, and both
 * share activePage, which is null while no page is in front.
 */
namespace Vantor.Game;

/// <summary>The heart of the UI: knows every live widget, shows one page at a time and drives the widgets in a fixed order.</summary>
public sealed partial class UIManager : Manager<UIManager>
{
    public int uiLayers = Layers.Mask(GameLayers.UI);
    /// <summary>
    /// The window shapes, width over height, in which every screen drawn for the base size stands whole; a window of another shape
    /// shows the nearest of them, with bars.
    /// </summary>
    public static readonly ScreenShapes LaidOutShapes = new(5 / 4f, 32 / 9f);

    public int baseScreenWidth = 960;
    public int baseScreenHeight = 640;
    public float pixelsPerUnit = 320;
    public float maxDepth = 1;
    public bool keepAcrossLoads;

    /// <summary>While set, neither touches nor keys reach a button. Scrollers still scroll.</summary>
    public bool disableInputs;

    readonly IntrusiveList<UIButton> buttons = new();
    readonly IntrusiveList<UINineSlice> nineSlices = new();
    readonly IntrusiveList<UITextField> textFields = new();
    readonly IntrusiveList<UILayoutAndScaling> layouts = new();
    readonly IntrusiveList<UIPage> pages = new();
    readonly IntrusiveList<UIScroller> scrollers = new();
    readonly TimeSource uiTimeSource = new();

    UIPage? prevPage;
    UIPage? activePage;

    public static UIManager Instance => Get();

    /// <summary>A clock that nothing pauses, for motion that goes on over a paused game.</summary>
    public TimeSource UITimeSource => uiTimeSource;

    public UIPage? ActivePage => activePage;
    /// <summary>
    /// Goes through Exists because the reference can outlast the page's object; with no living page
    /// the name is empty.
    /// </summary>
    public string ActivePageName => activePage.Exists() ? activePage.Owner.Name : "";
    public UIPage? PreviousPage => prevPage;
    public string PreviousPageName => prevPage.Exists() ? prevPage.Owner.Name : "";

    public void AddButton(UIButton button) => buttons.Add(button);
    public void RemoveButton(UIButton button) => buttons.Remove(button);
    public void AddNineSlice(UINineSlice nineSlice) => nineSlices.Add(nineSlice);
    public void RemoveNineSlice(UINineSlice nineSlice) => nineSlices.Remove(nineSlice);
    public void AddTextField(UITextField textField) => textFields.Add(textField);
    public void RemoveTextField(UITextField textField) => textFields.Remove(textField);
    public void AddScroller(UIScroller scroller) => scrollers.Add(scroller);
    public void RemoveScroller(UIScroller scroller) => scrollers.Remove(scroller);
    public void AddPage(UIPage page) => pages.Add(page);

    /// <summary>
    /// A page that is destroyed while in front leaves without onExit, and no other page takes its
    /// place.
    /// </summary>
    public void RemovePage(UIPage page)
    {
        pages.Remove(page);
        if (activePage == page)
            activePage = null;
    }

    public UIPage? GetPage(string name) => FirstNamed(pages, name);

    public void GoToPage(string name)
    {
        // Has to be read before LeaveActivePage, which clears activePage. Going to the page
        // already in front is not skipped: it gets onExit, is hidden and shown again, and becomes
        // its own previous page.
        prevPage = activePage;
        LeaveActivePage();
        Enter(GetPage(name));
    }

    public void GoToPage(UIPage page)
    {
        LeaveActivePage();
        // A page that was never added, or is already removed, counts as none: the old page is left
        // and activePage stays null. UIPage.Wake therefore calls AddPage before it comes here.
        Enter(pages.Contains(page) ? page : null);
    }

    protected override void Wake()
    {
        base.Wake();
        Screen.Shapes = LaidOutShapes;
        flyers.Initialize();
        if (keepAcrossLoads)
            Owner.KeepAcrossLoads();
    }

    protected override void Enable() => CreateCamera();

    protected override void Disable() => DestroyCamera();

    protected override void Start() => TimeManager.Instance.AddSource(uiTimeSource);

    protected override void Update()
    {
        SetupCamera();
        UpdateScrollers();
        foreach (var nineSlice in nineSlices)
            nineSlice.UpdateSlices();
        CheckScreenSize();
    }

    protected override void LateUpdate()
    {
        LayOutIfDue();
        // Buttons come before texts, so that a text changed by a button's signal is still brought
        // up to date in the same frame.
        UpdateButtons();
        foreach (var textField in textFields)
            textField.UpdateText();
        UpdateFlyers();
        foreach (var nineSlice in nineSlices)
            nineSlice.LateUpdateSlices();
    }

    void LeaveActivePage()
    {
        if (activePage is not { } page)
            return;
        // Handlers run while the page is still active and still the ActivePage; hiding it first
        // would show them a page already gone.
        page.onExit.Invoke(page);
        page.Owner.SetActive(false);
        activePage = null;
    }

    void Enter(UIPage? page)
    {
        // Stored before the object is activated, because activation leads to UIPage.Enable and its
        // onEnter, whose handlers should find the new page in ActivePage.
        activePage = page;
        page?.ActiveSince = Time.FirstShownInFrame;
        if (page.Exists())
            Log.Info($"Page in front: {page.Owner.Name}");
        page?.Owner.SetActive(true);
    }

    /// <summary>
    /// The match is exact and case-sensitive; of two items with the same name, the one earlier in
    /// the registry is returned.
    /// </summary>
    static T? FirstNamed<T>(IntrusiveList<T> registry, string name) where T : IntrusiveListNode<T>
    {
        foreach (var item in registry)
        {
            if (item.Owner.Name == name)
                return item;
        }
        return null;
    }
}
