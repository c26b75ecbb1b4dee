using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Time;

namespace Nuvaro.Engine.Scene;

/// <summary>
/// Behaviour or looks on a node. Once its node is in a running game a component is created
/// (<see cref="OnCreate"/>), enabled while it and its node are active (<see cref="OnEnable"/>,
/// <see cref="OnDisable"/>), gets one first run (<see cref="OnStart"/>, on hidden nodes too)
/// before its first <see cref="OnUpdate"/>, and is destroyed with its node.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public Node Node { get; internal set; } = null!;

    /// <summary>The running game; only valid once the node is in one.</summary>
    public Game Game => Node?.Game ?? throw new InvalidOperationException($"{GetType().Name} is not in a running game.");

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool IsEnabledNow { get; set; }

    internal bool DrawFailed { get; set; }

    /// <summary>The component's own switch; it runs only while this and its node are on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Node?.Game?.Lifecycle.EnabledChanged(this);
            Node?.Invalidate();
        }
    }

    /// <summary>Enabled, on an active node of a running game.</summary>
    public bool IsActive => IsEnabledNow;

    /// <summary>Whether it may host a routine: active, or about to be (in its own creation hook).</summary>
    internal bool CanHostRoutines =>
        IsEnabledNow || Enabled && Node is { Game: not null, IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>When the first run comes in one pass of first runs.</summary>
    public virtual StartStage StartStage => StartStage.Controller;

    /// <summary>Whether the node catches the pointer because of this component.</summary>
    protected virtual bool CatchesPointer => this is Input.IPointerTarget;

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    /// <summary>Once a frame while active, after the fixed steps and before routines resume.</summary>
    protected virtual void OnUpdate(FrameTime time)
    {
    }

    /// <summary>Once each fixed step of <see cref="FrameTime.FixedStep"/> seconds while active.</summary>
    protected virtual void OnFixedUpdate()
    {
    }

    /// <summary>
    /// Asked of a component with an update while the window is still: for how many seconds of
    /// real time its updates would change nothing (<see cref="Idle.UntilWoken"/> while only input
    /// can give it work). The default, <see cref="Idle.Busy"/>, keeps every frame coming.
    /// </summary>
    protected virtual double IdleFor() => Idle.Busy;

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Draws in the node's content space: (0,0) top left to its size, y down.</summary>
    protected virtual void Draw(DrawContext context)
    {
    }

    /// <summary>
    /// Whether its next draw, at the node's present opacity and tint, lays opaque pixels over the
    /// whole window of <paramref name="pixels"/>, so that nothing drawn before it shows; a backdrop
    /// can tell, and the renderer then starts each frame there.
    /// </summary>
    internal virtual bool HidesWhatIsUnder(SkiaSharp.SKSizeI pixels) => false;

    /// <summary>Called after the node's size, pivot, anchors or position changed.</summary>
    protected virtual void OnLayoutChanged()
    {
    }

    /// <summary>Called after a child was added, removed or reordered.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    internal void RunCreate() => OnCreate();

    internal void RunEnable() => OnEnable();

    internal void RunStart() => OnStart();

    internal void RunUpdate(FrameTime time) => OnUpdate(time);

    internal void RunFixedUpdate() => OnFixedUpdate();

    internal double RunIdleFor() => IdleFor();

    internal void RunDisable() => OnDisable();

    internal void RunDestroy() => OnDestroy();

    internal void RunDraw(DrawContext context) => Draw(context);

    internal void LayoutChanged() => OnLayoutChanged();

    internal void ChildrenChanged() => OnChildrenChanged();

    internal bool CatchesPointerNow => CatchesPointer;

    /// <summary>
    /// Starts a routine hosted by this component; its first step runs inside this call. It
    /// ends with the routine, or when this component's node is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps, string? name = null) =>
        Game.Routines.Start(this, steps, name);

    /// <summary>Stops every routine of this component started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => Node?.Game?.Routines.Stop(this, name);


    /// <summary>Asks for a new picture; call when what <see cref="Draw"/> shows has changed.</summary>
    protected void Invalidate() => Node?.Invalidate();

    /// <summary>Sets a field that <see cref="Draw"/> reads, asking for a new picture when it changes.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Invalidate();
    }
}
