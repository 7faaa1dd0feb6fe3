using System.Numerics;
using Curbside.Engine;
using Xunit.Abstractions;

namespace Curbside.Engine.Tests;

public class NavigationTests(ITestOutputHelper output)
{
    private static GameObject Box(Runtime rt, Vector3 centre, Vector3 size, bool trigger = false, bool body = false, float yaw = 0f)
    {
        var go = rt.CreateObject("Box");
        go.Transform.LocalPosition = centre;
        go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        go.Attach(new BoxCollider { Size = size, IsTrigger = trigger });
        if (body) go.AddComponent<Rigidbody>();
        return go;
    }

    /// <summary>A 20 × 20 m arena (x and z −10..10) with a wall across z = 0 from x −10 to 6, leaving a gap at x 6..10.</summary>
    private static NavGrid WalledArena(Runtime rt, float agentRadius = 0.3f)
    {
        Box(rt, new Vector3(-2, 1, 0), new Vector3(16, 2, 1));
        var grid = new NavGrid(-10, -10, 10, 10);
        grid.Bake(rt, agentRadius);
        return grid;
    }

    private static void AssertLegsClear(NavGrid grid, NavPath path)
    {
        var c = path.Corners;
        int start = grid.IsWalkable(c[0]) ? 0 : 1;
        for (int i = start + 1; i < c.Length; i++) Assert.True(grid.IsClearLine(c[i - 1], c[i]), $"leg {i - 1}→{i} ({c[i - 1]} to {c[i]}) crosses a blocked cell");
    }

    [Fact]
    public void A_path_goes_round_a_wall_through_its_gap_straight_where_it_can()
    {
        using var rt = TestRuntime.Create(out _);
        var grid = WalledArena(rt);
        var path = new NavPath();
        var from = new Vector3(-8, 0, -5);
        var to = new Vector3(-8, 0, 5);

        Assert.Equal(NavPathStatus.Complete, grid.FindPath(from, to, path));
        Assert.Equal(from, path.Corners[0]);
        Assert.Equal(to, path.End);
        AssertLegsClear(grid, path);
        // Through the gap (x > 6 at the wall) and no longer than going straight to either end of it and on.
        // The wall grown by the walker's 0.3 m ends at x 6.3 and is 1.6 thick.
        var below = new Vector3(6.3f, 0, -0.8f);
        var above = new Vector3(6.3f, 0, 0.8f);
        float shortest = NavGrid.GroundDistance(from, below) + 1.6f + NavGrid.GroundDistance(above, to);
        // Corners sit on cell centres clear of the grown wall: at most a cell's width longer round each corner.
        Assert.InRange(path.Length, shortest, shortest + 4 * grid.CellSize);
        Assert.InRange(path.CornerCount, 3, 5);

        // The same query gives the same corners; a straight way needs no corner at all.
        var again = new NavPath();
        grid.FindPath(from, to, again);
        Assert.Equal(path.Corners.ToArray(), again.Corners.ToArray());
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(new Vector3(-8, 0, -5), new Vector3(8, 0, -8), path));
        Assert.Equal(2, path.CornerCount);
    }

    /// <summary>What a box is, and whether the cell under its middle (its edge grown by the radius) is blocked.</summary>
    public static TheoryData<string, Vector3, Vector3, bool, bool, bool> Boxes => new()
    {
        { "static solid", new Vector3(0, 1, 0), new Vector3(1, 2, 1), false, false, true },
        { "trigger", new Vector3(0, 1, 0), new Vector3(1, 2, 1), true, false, false },
        { "a body's", new Vector3(0, 1, 0), new Vector3(1, 2, 1), false, true, false },
        { "floor slab", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30), false, false, false },
        { "kerb", new Vector3(0, 0.1f, 0), new Vector3(1, 0.2f, 1), false, false, false },
        { "overhead sign", new Vector3(0, 3f, 0), new Vector3(1, 1f, 1), false, false, false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Baking_blocks_only_static_solid_boxes_in_the_walkers_height(string what, Vector3 centre, Vector3 size, bool trigger, bool body, bool blocks)
    {
        using var rt = TestRuntime.Create(out _);
        Box(rt, centre, size, trigger, body);
        var grid = new NavGrid(-5, -5, 5, 5);
        grid.Bake(rt, agentRadius: 0.3f);
        Assert.True(blocks == !grid.IsWalkable(new Vector3(0.1f, 0, 0.1f)), what);
        // The 1 m box grown by 0.3 reaches 0.8 from its centre: the cell centred at 0.75 is blocked, at 1.25 open.
        if (blocks)
        {
            Assert.False(grid.IsWalkable(new Vector3(0.75f, 0, 0.25f)));
            Assert.True(grid.IsWalkable(new Vector3(1.25f, 0, 0.25f)));
            Assert.Equal(16, grid.BlockedCount);
        }
        else Assert.Equal(0, grid.BlockedCount);
    }

    [Fact]
    public void A_turned_box_blocks_its_own_footprint()
    {
        using var rt = TestRuntime.Create(out _);
        Box(rt, new Vector3(0, 1, 0), new Vector3(6, 2, 0.5f), yaw: 45f);
        var grid = new NavGrid(-5, -5, 5, 5);
        grid.Bake(rt, agentRadius: 0f);
        Assert.False(grid.IsWalkable(new Vector3(1.6f, 0, -1.6f)));  // along the box's length, turned
        Assert.True(grid.IsWalkable(new Vector3(1.6f, 0, 1.6f)));    // across it: outside
        Assert.True(grid.IsWalkable(new Vector3(2.6f, 0, 0.1f)));    // inside the box's square bounds, outside the box
    }

    [Fact]
    public void A_diagonal_step_never_squeezes_between_two_blocked_corners()
    {
        using var rt = TestRuntime.Create(out _);
        var grid = new NavGrid(0, 0, 3, 3, cellSize: 1f);
        // Cell (2,0) touches the open cell (1,1) only at a corner between the blocked (1,0) and (2,1).
        grid.SetBlocked(1, 0, true);
        grid.SetBlocked(2, 1, true);
        var path = new NavPath();
        Assert.Equal(NavPathStatus.Partial, grid.FindPath(new Vector3(0.5f, 0, 1.5f), new Vector3(2.5f, 0, 0.5f), path));
        Assert.False(grid.IsClearLine(new Vector3(1.5f, 0, 1.5f), new Vector3(2.5f, 0, 0.5f)));
        Assert.False(grid.IsClearLine(new Vector3(1f, 0, 1f), new Vector3(2f, 0, 0f)));
    }

    [Fact]
    public void Unreachable_ends_give_a_partial_path_to_the_closest_point_and_a_walled_in_start_none()
    {
        using var rt = TestRuntime.Create(out _);
        var grid = new NavGrid(-10, -10, 10, 10);
        // A closed room of 4 × 4 m around (5, 5), walls 0.5 thick; agents of no radius.
        Box(rt, new Vector3(5, 1, 3), new Vector3(4.5f, 2, 0.5f));
        Box(rt, new Vector3(5, 1, 7), new Vector3(4.5f, 2, 0.5f));
        Box(rt, new Vector3(3, 1, 5), new Vector3(0.5f, 2, 4.5f));
        Box(rt, new Vector3(7, 1, 5), new Vector3(0.5f, 2, 4.5f));
        Box(rt, new Vector3(-5, 1, -5), new Vector3(6, 2, 6));
        grid.Bake(rt, agentRadius: 0f);
        var path = new NavPath();
        var from = new Vector3(-8, 0, 5);

        // Into the closed room: partial, ending just outside its wall on the near side.
        Assert.Equal(NavPathStatus.Partial, grid.FindPath(from, new Vector3(5, 0, 5), path));
        Assert.InRange(path.End.X, 2.0f, 2.75f);
        Assert.InRange(path.End.Z, 4.0f, 6.0f);
        AssertLegsClear(grid, path);
        // Outside the grid: partial, to the nearest edge cell.
        Assert.Equal(NavPathStatus.Partial, grid.FindPath(from, new Vector3(-30, 0, 5), path));
        Assert.Equal(-9.75f, path.End.X, 3);
        // A start pressed into a wall sets out from the nearest open cell; deep inside a block there is none.
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(new Vector3(3.1f, 0, 0), new Vector3(-8, 0, 5), path));
        Assert.True(grid.IsWalkable(path.Corners[1]));
        Assert.Equal(NavPathStatus.Invalid, grid.FindPath(new Vector3(-5, 0, -5), from, path));
        Assert.Equal(0, path.CornerCount);
        Assert.Equal(NavPathStatus.Invalid, grid.FindPath(new Vector3(float.NaN, 0, 0), from, path));
    }

    [Fact]
    public void Queries_allocate_nothing_after_the_first()
    {
        using var rt = TestRuntime.Create(out _);
        // A 24 × 40 m arena (the zombies' default) with a row of pillars.
        for (int i = 0; i < 8; i++) Box(rt, new Vector3(-9 + i * 2.5f, 1, (i % 2 == 0 ? -4 : 4)), new Vector3(1.2f, 2, 6));
        var grid = new NavGrid(-12, -20, 12, 20);
        grid.Bake(rt);
        var path = new NavPath();
        var a = new Vector3(-11, 0, -18);
        var b = new Vector3(11, 0, 18);
        grid.FindPath(a, new Vector3(0, 0, 30), path);

        const int n = 200;
        int invalid = 0, expanded = 0;
        long allocated = 0;
        // The first round warms up; the second is measured.
        for (int round = 0; round < 2; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < n; i++)
            {
                var to = i % 2 == 0 ? b : new Vector3(-b.X, 0, b.Z - (i % 7));
                if (grid.FindPath(a, to, path) == NavPathStatus.Invalid) invalid++;
                expanded += grid.LastExpanded;
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
        Assert.Equal(0, invalid);
        output.WriteLine($"{grid.Width}×{grid.Depth} cells, {expanded / (2 * n)} cells expanded per query");
    }

    [Fact]
    public void An_agent_walks_round_the_wall_at_its_speed_and_stops_at_the_end()
    {
        using var rt = TestRuntime.Create(out _);
        rt.SetService(WalledArena(rt));
        var walker = rt.CreateObject("Walker");
        walker.Transform.LocalPosition = new Vector3(-8, 0.5f, -5);
        var agent = walker.AddComponent<NavAgent>();
        agent.Speed = 4f;
        rt.Frame(TestRuntime.Dt);

        var to = new Vector3(-8, 0, 5);
        Assert.True(agent.SetDestination(to));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        float length = agent.Path.Length;
        Assert.Equal(length, agent.RemainingDistance, 3);

        float last = length;
        int frames = 0;
        while (agent.HasPath && frames < 2000)
        {
            rt.Frame(TestRuntime.Dt);
            frames++;
            Assert.True(agent.RemainingDistance <= last + 1e-4f);
            last = agent.RemainingDistance;
            Assert.True(rt.GetService<NavGrid>()!.IsWalkable(walker.Transform.Position));
        }
        Assert.Equal(length / 4f, frames * TestRuntime.Dt, 1);
        Assert.Equal(-8f, walker.Transform.Position.X, 3);
        Assert.Equal(5f, walker.Transform.Position.Z, 3);
        Assert.Equal(0.5f, walker.Transform.Position.Y);   // its height is not the agent's business
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.True(Vector3.Dot(walker.Transform.Forward, -Vector3.UnitX) > 0.9f, "faces the way it last walked");
    }

    [Fact]
    public void An_agent_switched_off_or_stopped_stands_and_a_given_path_is_walked_as_it_is()
    {
        using var rt = TestRuntime.Create(out _);
        var grid = WalledArena(rt);
        var walker = rt.CreateObject("Walker");
        walker.Transform.LocalPosition = new Vector3(-8, 0, -5);
        var agent = walker.AddComponent<NavAgent>();
        agent.Grid = grid;
        rt.Frame(TestRuntime.Dt);

        // Planned but not walked.
        var plan = new NavPath();
        Assert.True(agent.CalculatePath(new Vector3(-8, 0, 5), plan));
        rt.Run(0.5f);
        Assert.Equal(new Vector3(-8, 0, -5), walker.Transform.Position);

        agent.SetPath(plan);
        rt.Run(0.5f);
        var at = walker.Transform.Position;
        Assert.NotEqual(new Vector3(-8, 0, -5), at);
        agent.IsStopped = true;
        rt.Run(0.5f);
        Assert.Equal(at, walker.Transform.Position);
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        agent.Enabled = false;
        Assert.False(agent.HasPath);
        Assert.False(agent.SetDestination(new Vector3(0, 0, -8)));
        rt.Run(0.5f);
        Assert.Equal(at, walker.Transform.Position);
        agent.Enabled = true;
        Assert.True(agent.SetDestination(new Vector3(-8, 0, 5)));
        rt.Run(0.2f);
        Assert.NotEqual(at, walker.Transform.Position);
    }

    [Fact]
    public void A_chaser_setting_its_destination_every_frame_catches_a_walker_without_allocating()
    {
        using var rt = TestRuntime.Create(out _);
        var grid = WalledArena(rt);
        var prey = rt.CreateObject("Prey");
        prey.Transform.LocalPosition = new Vector3(-8, 0, 6);
        var chaser = rt.CreateObject("Chaser").AddComponent<NavAgent>();
        chaser.Transform.LocalPosition = new Vector3(-8, 0, -6);
        chaser.Grid = grid;
        chaser.Speed = 6f;
        chaser.StoppingDistance = 0.5f;
        rt.Frame(TestRuntime.Dt);

        long allocated = 0;
        int frames = 0;
        for (; frames < 1200; frames++)
        {
            // The prey strolls along +x at 1 u/s.
            long before = GC.GetAllocatedBytesForCurrentThread();
            prey.Transform.LocalPosition += new Vector3(TestRuntime.Dt, 0, 0);
            chaser.SetDestination(prey.Transform.Position);
            rt.Frame(TestRuntime.Dt);
            if (frames > 10) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (NavGrid.GroundDistance(chaser.Transform.Position, prey.Transform.Position) <= 0.55f) break;
        }
        Assert.True(frames < 1200, "the chaser reached its prey");
        Assert.Equal(0, allocated);
    }
}
