using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;
using Zelvira.Game.State;

namespace Zelvira.Game.StageKit;

/// <summary>
/// Turns a scroll view into a row (or column) of equal pages that always comes to rest on one
/// page: swiped, or stepped with next and previous. Arriving on a page prepares it for the stage
/// (the make-up tools go back to their start, the spa mask is cleared and the eye covers set, the
/// dress-up bar forgets its category), and the stage's page index follows the view, so a stage
/// entered again with the menu's previous button reopens where it was left; the stage says what
/// each of these means for it through <see cref="Stage"/>. A stage entered
/// normally first plays a short introduction: the view jumps to the far end and runs back.
/// The menu raises <see cref="IsScroll"/> while it leaves a stage by the previous button and
/// lowers it on a reset; until it is up, drags are ignored and no glide moves.
/// </summary>
internal sealed class ScrollSnapRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly Color DotColour = Color.FromBytes(255, 255, 255, 180);
    private static readonly Color CurrentDotColour = Color.FromBytes(111, 111, 111, 180);

    /// <summary>Paging is enabled; kept across scenes.</summary>
    public static ref bool IsScroll => ref Scrolling.Value;

    private static readonly WorldLocal<bool> Scrolling = new();

    private bool IsGasture;
    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    public float decelerationRate = 10f;
    public GameObject? prevButton;
    public GameObject? nextButton;
    private int _fastSwipeThresholdMaxLimit;
    private ScrollRect? _scrollRectComponent;
    private RectTransform? _scrollRectRect;
    private RectTransform? _container;
    private bool _horizontal = true;
    private int _pageCount;
    private int _currentPage;
    private bool _lerp;
    private Vector2 _lerpTo;

    // Under reduced motion a glide shows its page at once while this runs the glide's course, so
    // the view arrives, and tells the stage, on the same frames as it would gliding.
    private bool _calmGlide;
    private Vector2 _glideAt;
    private List<Vector2> _pagePositions = [];
    private bool _dragging;
    private float _timeStamp;
    private Vector2 _startPosition;
    public Image[] PivotIndicator = [];
    public GameObject? PivotPanel;
    public Scrollbar? scrollbar;
    public GameObject[] Buttons = [];

    /// <summary>The stage the pages belong to; without one the view only pages.</summary>
    public IStagePages? Stage;

    public static ScrollSnapRect? Instance { get => Registered<ScrollSnapRect>.Instance; private set => Registered<ScrollSnapRect>.Instance = value; }

    /// <summary>The page last chosen.</summary>
    public int CurrentPage => _currentPage;

    public int PageCount => _pageCount;

    /// <summary>True while a glide toward <see cref="CurrentPage"/> is under way.</summary>
    public bool IsGliding => _lerp;

    private bool Swipes => Stage?.Swipes ?? true;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnCloned() => _pagePositions = [];

    protected override void Start()
    {
        PivotPanel?.SetActive(false);
        _scrollRectComponent = GetComponent<ScrollRect>();
        _scrollRectRect = Transform;
        _container = _scrollRectComponent?.Content;
        _pageCount = _container?.GameObject.ChildCount ?? 0;
        var across = _scrollRectComponent?.Horizontal ?? true;
        var down = _scrollRectComponent?.Vertical ?? false;
        _horizontal = across || !down;
        if (across == down) World.Services.Log.Warning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
        // Some stages change pages only through their own page buttons.
        if (!Swipes) SetSwiping(false);
        _lerp = false;
        SetPagePositions();

        var returning = PlayerManagment.IsPrivousSceneLoad;
        if (!returning) SetPage(startingPage);
        else if (Stage != null) SetPage(Stage.SavedPage);

        nextButton?.GetComponent<Button>()?.OnClick.AddListener(NextScreen);
        prevButton?.GetComponent<Button>()?.OnClick.AddListener(PreviousScreen);

        if (!returning)
        {
            StartCoroutine(WaitForStartLearp());
            return;
        }

        var saved = Stage?.SavedPage ?? _currentPage;
        ShowDots(saved);
        PivotPanel?.SetActive(true);
        Stage?.Reopened(this, saved);
    }

    /// <summary>Lays the pages side by side (or one above the other), one view wide each.</summary>
    public void SetPagePositions()
    {
        if (_scrollRectRect == null || _container == null) return;
        var size = _scrollRectRect.Rect;
        var w = (int)(_horizontal ? size.Width : size.Height);
        _fastSwipeThresholdMaxLimit = w;
        var total = _pageCount * w;
        _container.SizeDelta = _horizontal ? new Vector2(total, 0) : new Vector2(0, total);
        _container.AnchoredPosition = _horizontal ? new Vector2(total / 2, 0) : new Vector2(0, total / 2);
        _pagePositions.Clear();
        for (var i = 0; i < _pageCount; i++)
        {
            var page = _container.GameObject.GetChild(i).Transform;
            if (_horizontal)
            {
                var at = (w / 2) - (total / 2) + (i * w);
                page.AnchoredPosition = new Vector2(at, 0);
                _pagePositions.Add(new Vector2(-at, 0));
            }
            else
            {
                var at = (total / 2) - (w / 2) - (i * w);
                page.AnchoredPosition = new Vector2(0, at);
                _pagePositions.Add(new Vector2(0, -at));
            }
        }
    }

    /// <summary>Shows a page at once.</summary>
    public void SetPage(int aPageIndex)
    {
        if (_pageCount == 0 || _container == null) return;
        aPageIndex = Math.Clamp(aPageIndex, 0, _pageCount - 1);
        _container.AnchoredPosition = _pagePositions[aPageIndex];
        _currentPage = aPageIndex;
    }

    /// <summary>Starts a glide to a page.</summary>
    public void LerpToPage(int aPageIndex)
    {
        if (_pageCount == 0) return;
        aPageIndex = Math.Clamp(aPageIndex, 0, _pageCount - 1);
        _lerpTo = _pagePositions[aPageIndex];
        _currentPage = aPageIndex;
        // A glide under way goes on from where it has got to.
        if (!(_lerp && _calmGlide) && _container != null) _glideAt = _container.AnchoredPosition;
        _calmGlide = ReducedMotion.For(World).IsOn;
        _lerp = true;
    }

    public void NextScreen() => LerpToPage(_currentPage + 1);

    public void PreviousScreen() => LerpToPage(_currentPage - 1);

    /// <summary>The page nearest the content's position; on a tie the lower page.</summary>
    public int GetNearestPage() => _container == null ? _currentPage : NearestPage(_container.AnchoredPosition);

    private int NearestPage(Vector2 at)
    {
        if (_pagePositions.Count == 0) return _currentPage;
        var nearest = _currentPage;
        var best = float.MaxValue;
        for (var i = 0; i < _pagePositions.Count; i++)
        {
            var distance = Vector2.DistanceSquared(_pagePositions[i], at);
            if (distance >= best) continue;
            best = distance;
            nearest = i;
        }

        return nearest;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (!IsScroll || !Swipes) return;
        // A glide under way stops where it is.
        _lerp = false;
        _dragging = false;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsScroll || !Swipes || _dragging || _container == null) return;
        _dragging = true;
        _timeStamp = (float)Time.UnscaledTime;
        _startPosition = _container.AnchoredPosition;
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!IsScroll || !Swipes || _container == null) return;
        var at = _container.AnchoredPosition;
        var moved = _horizontal ? _startPosition.X - at.X : at.Y - _startPosition.Y;
        var quick = (float)Time.UnscaledTime - _timeStamp < fastSwipeThresholdTime;
        var far = MathF.Abs(moved) > fastSwipeThresholdDistance;
        var withinPage = MathF.Abs(moved) < _fastSwipeThresholdMaxLimit;
        // A quick flick turns the page although the content moved less than half of it.
        if (quick && far && withinPage) LerpToPage(moved > 0 ? _currentPage + 1 : _currentPage - 1);
        else LerpToPage(GetNearestPage());
        _dragging = false;
    }

    protected override void Update()
    {
        if (!IsScroll || !_lerp || _container == null) return;
        IsGasture = false;
        var t = MathF.Min(decelerationRate * Time.DeltaTime, 1f);
        var p = _calmGlide ? _glideAt : _container.AnchoredPosition;
        p += (_lerpTo - p) * t;
        _glideAt = p;
        _container.AnchoredPosition = _calmGlide ? _lerpTo : p;
        if (Vector2.DistanceSquared(p, _lerpTo) < 0.25f)
        {
            _container.AnchoredPosition = _lerpTo;
            IsGasture = true;
            _lerp = false;
            _scrollRectComponent?.StopMovement();
        }

        var n = NearestPage(p);
        if (IsGasture)
        {
            IndexDetail(n);
            IsGasture = false;
        }

        ShowDots(_calmGlide ? _currentPage : n);
        if (Stage is not { } stage) return;
        stage.SavedPage = n;
        stage.Following(this, n);
    }

    /// <summary>Prepares the page the view has arrived on.</summary>
    public void IndexDetail(int CurrentIndex) => Stage?.Arrived(this, CurrentIndex);

    /// <summary>Puts the stage's page tools (the make-up brushes) back to their start: no colour loaded, brushes away, every palette colour shown.</summary>
    public void RessetMakeUpTool()
    {
        ReachTools(t => t.UnloadBrush());
        ReachTools(t => t.ShowWholePalette());
        StartCoroutine(MakeUpToolAnimReset());
    }

    /// <summary>Ends every running brush glide: for one frame every page tool reads as holding a tool.</summary>
    public IEnumerator<Wait> MakeUpToolAnimReset()
    {
        yield return Wait.NextFrame;
        ReachTools(t => t.SetActiveFlag(true));
        yield return Wait.NextFrame;
        ReachTools(t => t.SetActiveFlag(false));
    }

    /// <summary>The page buttons of a view that does not swipe (the spa's): one page on.</summary>
    public void SpaNextButton() => StepPage(+1);

    public void SpaPreviousButton() => StepPage(-1);

    /// <summary>The introduction: the scroll bar jumps to the far end and runs back to the start.</summary>
    public IEnumerator<Wait> WaitForStartLearp()
    {
        yield return Wait.Seconds(0.01f);
        // Under reduced motion the view stays on its first page while the introduction takes its time.
        var calm = ReducedMotion.For(World).IsOn;
        var run = 1f;
        if (scrollbar != null && !calm) scrollbar.Value = 1f;
        yield return Wait.Seconds(0.01f);
        while (scrollbar != null && (calm ? run : scrollbar.Value) > 0)
        {
            if (calm) run -= 0.03f;
            else scrollbar.Value -= 0.03f;
            yield return Wait.Seconds(0.03f);
        }

        if (PivotIndicator.Length > 0) PivotIndicator[0].Color = CurrentDotColour;
        PivotPanel?.SetActive(true);
        if (scrollbar != null) scrollbar.Value = 0f;
        IsScroll = true;
    }

    /// <summary>Lets the player swipe the pages, or not (while a tool is in hand, and always where the stage does not swipe).</summary>
    internal void SetSwiping(bool on)
    {
        if ((_scrollRectComponent ?? GetComponent<ScrollRect>()) is { } view) view.Horizontal = on && Swipes;
    }

    /// <summary>Shows or hides the stage's page buttons (<see cref="Buttons"/>).</summary>
    internal void ShowButtons(bool shown)
    {
        foreach (var b in Buttons) b.SetActive(shown);
    }

    private void StepPage(int by)
    {
        if (Stage is not { } stage) return;
        ShowButtons(false);
        stage.SavedPage = Math.Clamp(stage.SavedPage + by, 0, Math.Max(0, _pageCount - 1));
        IndexDetail(stage.SavedPage);
        // The buttons come back with the glide's first frame.
        LerpToPage(stage.SavedPage);
    }

    private void ShowDots(int current)
    {
        foreach (var dot in PivotIndicator) dot.Color = DotColour;
        if ((uint)current < (uint)PivotIndicator.Length) PivotIndicator[current].Color = CurrentDotColour;
    }

    /// <summary>The stage's page tools in the order the view reaches them.</summary>
    private void ReachTools(Action<IPageTool> act)
    {
        foreach (var tool in World.FindAll<IPageTool>().OrderBy(t => t.ReachOrder).ToArray()) act(tool);
    }
}
