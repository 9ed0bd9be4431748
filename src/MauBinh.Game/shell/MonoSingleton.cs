using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Shell;

/// <summary>
/// One instance per concrete type, found among the loaded objects or made on demand, reached
/// through <see cref="Instance"/>, and by default kept across scene changes.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    static T? m_Instance;
    static bool _isInitialized;

    /// <summary>True once an instance had to be made on demand.</summary>
    public static bool isTemporaryInstance { get; private set; }

    public static T? Instance
    {
        get
        {
            if (!IsAlive(m_Instance))
            {
                // An instance left over from an earlier engine run starts the type afresh.
                if (m_Instance is not null && !m_Instance.IsDestroyed) _isInitialized = false;
                m_Instance = FindObjectOfType<T>(includeInactive: true);
                if (m_Instance is null)
                {
                    Log.Warning("No instance of " + typeof(T).Name + ", a temporary one is created.");
                    isTemporaryInstance = true;
                    var go = new GameObject("Temp Instance of " + typeof(T).Name);
                    m_Instance = (T)go.AddComponent(typeof(T));
                    if (!IsAlive(m_Instance))
                    {
                        Log.Error("Problem during the creation of " + typeof(T).Name);
                        m_Instance = null;
                    }
                }
                if (m_Instance is not null && !_isInitialized)
                {
                    _isInitialized = true;
                    m_Instance.Init();
                }
            }
            return m_Instance;
        }
    }

    /// <summary>The creation step: records the first instance, removes duplicates, keeps it across scenes.</summary>
    protected override void Awake()
    {
        if (!IsAlive(m_Instance))
        {
            if (m_Instance is not null && !m_Instance.IsDestroyed) _isInitialized = false;
            m_Instance = (T)this;
        }
        else if (m_Instance != this)
        {
            Log.Error("Another instance of " + GetType().Name + " is already exist! Destroying self...");
            DestroyImmediate(this);
            return;
        }
        if (!_isInitialized)
        {
            DontDestroyOnLoad(gameObject);
            _isInitialized = true;
            Init();
        }
    }

    /// <summary>Called once per type when the instance is first established.</summary>
    public virtual void Init() { }

    /// <summary>The recorded instance of this type, without finding or creating one.</summary>
    protected static T? RecordedInstance => IsAlive(m_Instance) ? m_Instance : null;

    /// <summary>Records this component as the instance (for subclasses with their own creation step).</summary>
    protected bool ClaimInstance()
    {
        if (IsAlive(m_Instance) && m_Instance != this) return false;
        m_Instance = (T)this;
        if (!_isInitialized)
        {
            _isInitialized = true;
            Init();
        }
        return true;
    }

    protected override void OnApplicationQuit()
    {
        if (m_Instance == this) m_Instance = null;
    }
}
