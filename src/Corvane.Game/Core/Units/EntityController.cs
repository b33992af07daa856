namespace Corvane.Game.Core;

/// <summary>Who a unit, projectile or skill object is: its side, kind, tags, party slot and owner.</summary>
public sealed class EntityController : Component, IReusable
{
    /// <summary>Free-form, case-sensitive labels; see <see cref="UnitTags"/>.</summary>
    [Authored] public List<string> Tags = [];

    /// <summary>The side it fights for now; see <see cref="Teams"/>.</summary>
    [Authored] public int Team;

    /// <summary>The side it was made for, or -1 until one is given.</summary>
    [Authored] public int OriginalTeam = -1;

    /// <summary>The kind that target searches filter on.</summary>
    [Authored] public EntityType Type;

    /// <summary>The party slot credited with what it does: 0 to 3 for heroes, 4 for the king, -1 for none.</summary>
    [Authored] public int partyDataPosition = -1;

    /// <summary>Not listeners of the event, which would be copied at every shot.</summary>
    private readonly Followers<EntityController> followers = new();
    private readonly FollowerLink<EntityController> following;

    /// <summary>Raised with the new team and whether the original team changed with it.</summary>
    public event Action<int, bool>? OnChangeTeam;

    public EntityController() => following = new(this);

    /// <summary>The summoner or shooter.</summary>
    public EntityController? ownerRef { get; private set; }

    public void SetTeam(int teamId, bool overrideOriginal)
    {
        Team = teamId;
        GroupColliders();
        if (overrideOriginal)
        {
            OriginalTeam = teamId;
        }

        OnChangeTeam?.Invoke(teamId, overrideOriginal);
        for (var link = followers.First; link is not null; link = link.Later)
        {
            link.Follower.SetTeam(teamId, overrideOriginal);
        }
    }

    public bool IsOfTag(string tag) => Tags.Contains(tag);

    /// <summary>Takes the owner's party slot and side, and changes side with the owner from now on.</summary>
    public void LinkTeam(EntityController owner)
    {
        StopFollowingOwner();
        ownerRef = owner;
        partyDataPosition = owner.partyDataPosition;
        SetTeam(owner.OriginalTeam, overrideOriginal: true);
        SetTeam(owner.Team, overrideOriginal: false);
        following.Join(owner.followers);
    }

    public EntityController? GetOwner() => ownerRef;

    public void DefinePartyDataPosition(int index) => partyDataPosition = index;

    public int GetPartyDataPosition() => partyDataPosition;

    public void Reuse(Component template)
    {
        var original = (EntityController)template;
        StopFollowingOwner();
        ownerRef = null;
        followers.Clear();
        Tags.Clear();
        Tags.AddRange(original.Tags);
        (Team, OriginalTeam, Type, partyDataPosition) = (original.Team, original.OriginalTeam, original.Type, original.partyDataPosition);
        GroupColliders();
    }

    protected override void Created() => GroupColliders();

    protected override void Destroyed() => StopFollowingOwner();

    /// <summary>Searches for a side find its units through their colliders' groups, which must follow the team.</summary>
    private void GroupColliders()
    {
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider)
            {
                collider.Group = Team;
            }
        }
    }

    private void StopFollowingOwner() => following.Leave();
}
