namespace Corvane.Game.Library;

/// <summary>
/// The base of every manager: the first one created is <see cref="Instance"/> for as long as it exists, and a copy
/// created meanwhile destroys its own object.
/// </summary>
public abstract class MonoSingleton<T> : SingletonCollection
    where T : MonoSingleton<T>, new()
{
    /// <summary>Keeps the manager's object across scene loads. Children of the persistent root need not set it.</summary>
    [Authored] public bool isPersistent;

    /// <summary>The registered manager. Where the scene may have none, test it with <c>Exists()</c>.</summary>
    public static T Instance => (T)Instances.GetValueOrDefault(typeof(T))!;

    /// <summary>False on a surplus copy during the frame that it has left.</summary>
    protected bool IsInstance => ReferenceEquals(Instance, this);

    /// <summary>The registered manager, or else one found in the scene, or else a new one. None while the game quits.</summary>
    public static T? GetInstance()
    {
        if (IsApplicationQuitting)
        {
            return null;
        }

        if (Instance.Exists())
        {
            return Instance;
        }

        return World.Find<T>() ?? World.Create(typeof(T).Name).Add<T>();
    }

    protected override void Created()
    {
        if (Instance.Exists())
        {
            Dismiss();
            return;
        }

        Instances[typeof(T)] = this;
        if (isPersistent)
        {
            SceneObject.KeepAcrossScenes();
        }

        Registered();
    }

    /// <summary>The place for a manager's creation work: runs once it has become the instance, and never on a copy.</summary>
    protected virtual void Registered()
    {
    }

    /// <summary>Removes a surplus copy.</summary>
    protected virtual void Dismiss() => SceneObject.Destroy();
}
