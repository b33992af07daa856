using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Corvane.Engine;

/// <summary>
/// The solver's index of shapes by place, which can be swapped for an empty one. Adding and removing shapes leaves the
/// index arranged otherwise than a new one, and the order in which it finds pairs steers the solver, so a world that
/// was used before its first real shape came in starts that shape on a new index.
/// </summary>
internal sealed class RenewableBroadPhase : IBroadPhase
{
    private DynamicTreeBroadPhase inner = new();

    public int ProxyCount => inner.ProxyCount;

    public void Renew() => inner = new DynamicTreeBroadPhase();

    public void UpdatePairs(BroadphaseDelegate callback) => inner.UpdatePairs(callback);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => inner.TestOverlap(proxyIdA, proxyIdB);

    public int AddProxy(ref AABB aabb) => inner.AddProxy(ref aabb);

    public void RemoveProxy(int proxyId) => inner.RemoveProxy(proxyId);

    public void MoveProxy(int proxyId, ref AABB aabb, SolverVector displacement) => inner.MoveProxy(proxyId, ref aabb, displacement);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => inner.SetProxy(proxyId, ref proxy);

    public FixtureProxy GetProxy(int proxyId) => inner.GetProxy(proxyId);

    public void TouchProxy(int proxyId) => inner.TouchProxy(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => inner.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => inner.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => inner.RayCast(callback, ref input);

    public void ShiftOrigin(SolverVector newOrigin) => inner.ShiftOrigin(newOrigin);
}
