using System.Collections;
using System.Reflection;
using Engine.Physics;
using Engine.Time;

namespace Engine.Core;

/// <summary>
/// A script attached to a scene object. The world calls it in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active (after the scene that holds it is built);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active;</item>
/// <item><see cref="Start"/> once, before its first <see cref="Update"/>; first frames run in scene order;</item>
/// <item><see cref="Update"/> every frame while enabled and active, then its timed sequences;</item>
/// <item><see cref="OnTriggerEnter2D"/>, <see cref="OnTriggerStay2D"/>, <see cref="OnTriggerExit2D"/> after tweens, from the physics step;</item>
/// <item><see cref="OnMouseDown"/>, <see cref="OnMouseDrag"/>, <see cref="OnMouseUp"/> before Update, for the object's collider;</item>
/// <item><see cref="OnApplicationPause"/> when the app loses or regains focus, <see cref="OnApplicationQuit"/> when it ends;</item>
/// <item><see cref="OnDisable"/> when disabled or deactivated, and <see cref="OnDestroy"/> once when destroyed.</item>
/// </list>
/// A deactivated object gets no calls; its timed sequences stop when it is deactivated.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    private Action? updateCall;
    private Action? enableCall;
    private Action? disableCall;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>True between a delivered OnEnable and its matching OnDisable.</summary>
    internal bool EnabledDelivered { get; set; }

    /// <summary>Update as a delegate made once, so the frame loop allocates nothing per behaviour.</summary>
    internal Action UpdateCall => updateCall ??= Update;

    /// <summary>OnEnable and OnDisable made once too, so showing and hiding an object allocates nothing.</summary>
    internal Action EnableCall => enableCall ??= OnEnable;

    internal Action DisableCall => disableCall ??= OnDisable;

    public override bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!IsDestroyed)
            {
                World.Lifecycle.BehaviourEnabledChanged(this);
            }
        }
    }

    protected Clock Time => World.Clock;

    public virtual void Awake()
    {
    }

    public virtual void OnEnable()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    public virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    public virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    public virtual void OnMouseDown()
    {
    }

    public virtual void OnMouseDrag()
    {
    }

    public virtual void OnMouseUp()
    {
    }

    public virtual void OnApplicationPause(bool paused)
    {
    }

    public virtual void OnApplicationQuit()
    {
    }

    public virtual void OnDisable()
    {
    }

    public virtual void OnDestroy()
    {
    }

    /// <summary>Starts a timed sequence owned by this behaviour; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine) => World.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => World.Sequences.StopAll(this);

    /// <summary>Calls a parameterless method of this behaviour by name after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        StartSequence(InvokeLater(method, delay)).Label = methodName;
    }

    /// <summary>Cancels every pending <see cref="Invoke(string, float)"/> of this behaviour.</summary>
    public void CancelInvoke() => World.Sequences.StopLabelled(this, null);

    public void CancelInvoke(string methodName) => World.Sequences.StopLabelled(this, methodName);

    public bool IsInvoking(string methodName) => World.Sequences.HasLabelled(this, methodName);

    private IEnumerator InvokeLater(MethodInfo method, float delay)
    {
        yield return Wait.Seconds(delay);
        method.Invoke(this, null);
    }
}
