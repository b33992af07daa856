namespace Corvane.Game.Core;

/// <summary>
/// Those that follow an owner, in the order they joined. Each follower carries its own link, so that joining and
/// leaving make no garbage however many shots come and go in a fight, and a follower leaves in no time.
/// </summary>
public sealed class Followers<T> where T : class
{
    public FollowerLink<T>? First { get; internal set; }

    internal FollowerLink<T>? Last { get; set; }

    /// <summary>Lets every follower go.</summary>
    public void Clear()
    {
        while (First is { } link)
        {
            link.Leave();
        }
    }
}

/// <summary>A follower's place among an owner's <see cref="Followers{T}"/>; in at most one at a time.</summary>
public sealed class FollowerLink<T>(T follower) where T : class
{
    private FollowerLink<T>? earlier;
    private Followers<T>? joined;

    public T Follower { get; } = follower;

    public FollowerLink<T>? Later { get; private set; }

    /// <summary>Goes to the end of the owner's followers, leaving any others first.</summary>
    public void Join(Followers<T> followers)
    {
        Leave();
        (joined, earlier) = (followers, followers.Last);
        if (earlier is null)
        {
            followers.First = this;
        }
        else
        {
            earlier.Later = this;
        }

        followers.Last = this;
    }

    public void Leave()
    {
        if (joined is null)
        {
            return;
        }

        if (earlier is null)
        {
            joined.First = Later;
        }
        else
        {
            earlier.Later = Later;
        }

        if (Later is null)
        {
            joined.Last = earlier;
        }
        else
        {
            Later.earlier = earlier;
        }

        (joined, earlier, Later) = (null, null, null);
    }
}
