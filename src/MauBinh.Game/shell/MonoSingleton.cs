using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Shell;

/// <summary>
/// One instance per concrete type, found among the loaded objects (never made on demand), reached
/// through <see cref="Instance"/>, and by default kept across scene changes. Only a singleton on a
/// root object is kept: one placed under another object ends with its scene, and never drags the
/// rest of that tree along.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    static T? m_Instance;
    static bool _isInitialized;
    static Engine? stateEngine;

    /// <summary>The placed instance, or null when none is placed: reading it never makes one. The run-long ones are
    /// placed at start-up, which fails when one is missing.</summary>
    public static T? Instance
    {
        get
        {
            SyncEngine();
            if (!IsAlive(m_Instance)) m_Instance = FindObjectOfType<T>(includeInactive: true);
            if (m_Instance is not null && !_isInitialized)
            {
                _isInitialized = true;
                m_Instance.Init();
            }
            return m_Instance;
        }
    }

    /// <summary>The creation step: records the first instance, removes duplicates, keeps it across scenes.</summary>
    protected override void Awake()
    {
        SyncEngine();
        if (!IsAlive(m_Instance))
        {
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
            KeepAcrossScenes();
            _isInitialized = true;
            Init();
        }
    }

    /// <summary>Called once per type when the instance is first established.</summary>
    public virtual void Init() { }

    /// <summary>The recorded instance of this type, without finding or creating one.</summary>
    protected static T? RecordedInstance
    {
        get
        {
            SyncEngine();
            return IsAlive(m_Instance) ? m_Instance : null;
        }
    }

    /// <summary>Records this component as the instance (for subclasses with their own creation step).</summary>
    protected bool ClaimInstance()
    {
        SyncEngine();
        if (IsAlive(m_Instance) && m_Instance != this) return false;
        m_Instance = (T)this;
        if (!_isInitialized)
        {
            _isInitialized = true;
            Init();
        }
        return true;
    }

    /// <summary>Marks this object to survive scene changes when it is a root object.</summary>
    protected void KeepAcrossScenes()
    {
        if (transform.parent is null) DontDestroyOnLoad(gameObject);
    }

    protected override void OnApplicationQuit()
    {
        if (m_Instance == this) m_Instance = null;
    }

    // Each engine run (each test host) starts the type afresh.
    static void SyncEngine()
    {
        if (!Engine.HasCurrent || stateEngine == Engine.Current) return;
        stateEngine = Engine.Current;
        m_Instance = null;
        _isInitialized = false;
    }
}
