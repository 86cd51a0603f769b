/*
 * Checks the trail behind a moving object: which positions it records, when they expire and what
 * ribbon mesh they become. Each test sets the object's position and then steps the host by 0.25 s,
 * since the trail samples the position during the step. Points are ordered from oldest to newest,
 * and the mesh vertices follow the same order.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Testing;
using Zorbel.Engine.Ui;

namespace Zorbel.Tests.Engine.Effects;

public class TrailRendererTests
{
    /// <summary>
    /// With these settings a point of age a (0 to 1 s) has width 10 * (1 - a) and alpha 1 - a,
    /// which the mesh test relies on.
    /// </summary>
    private static TrailRenderer Trail(out GameObject go)
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        go = new GameObject("shot", canvas);
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 1f;
        trail.MinVertexDistance = 5f;
        trail.StartWidth = 10f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White;
        trail.EndColor = Color.White.WithAlpha(0f);
        return trail;
    }

    [Fact]
    public void Trail_records_positions_apart_by_the_min_distance_and_expires_them()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var trail = Trail(out var go);
        for (var i = 0; i < 4; i++)
        {
            // Distance is measured from the last recorded point, not from the last frame;
            // otherwise steps of 3 would never reach the minimum of 5.
            go.LocalPosition = new Vector3(i * 3, 0, 0); // 0, 3, 6, 9: points at 0 and 6 only
            host.Step();
        }
        Assert.Equal(2, trail.PositionCount);
        Assert.Equal(new Vector2(6, 0), trail.GetPosition(1));
        // The points at 0 and 6 are now 1.75 s and 1.25 s old. The object rests at 9, and no new
        // point is recorded.
        host.Step(4); // both older than a second
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void Trail_mesh_narrows_and_fades_from_head_to_tail()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var trail = Trail(out var go);
        for (var i = 0; i < 3; i++)
        {
            go.LocalPosition = new Vector3(i * 20, 0, 0);
            host.Step();
        }
        var commands = host.RenderList.FindBySourceName("shot");
        var c = Assert.Single(commands);
        Assert.Equal(DrawKind.Mesh, c.Kind);
        var mesh = c.Mesh!;
        // Three points give two vertices each, and the two segments between them take two
        // triangles each: 2 * 2 * 3 = 12 indices.
        Assert.Equal(6, mesh.VertexCount);
        Assert.Equal(12, mesh.IndexCount);
        // Oldest point (0.5 s old) first: half as wide and half as opaque as the head.
        Assert.Equal(5f, Vector2.Distance(mesh.Positions[0], mesh.Positions[1]), 3);
        // Point k owns vertices 2k and 2k + 1, so 4 and 5 are the head, recorded in the last
        // frame.
        Assert.Equal(10f, Vector2.Distance(mesh.Positions[4], mesh.Positions[5]), 3);
        Assert.Equal(0.5f, mesh.Colors[0].A, 3);
        Assert.Equal(1f, mesh.Colors[4].A, 3);
        // Mesh positions are world points, mapped onto the screen by the command's transform.
        var head = Vector2.Transform((mesh.Positions[4] + mesh.Positions[5]) / 2, c.Transform);
        Assert.Equal(new Vector2(360 + 40, 640), head);
    }

    [Fact]
    public void Clearing_the_trail_removes_the_ribbon_until_it_moves_again()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var trail = Trail(out var go);
        go.LocalPosition = Vector3.Zero;
        host.Step();
        go.LocalPosition = new Vector3(50, 0, 0);
        host.Step();
        Assert.Single(host.RenderList.FindBySourceName("shot"));

        go.LocalPosition = new Vector3(-200, 300, 0); // a pooled shot jumps to its next start
        // Clearing after the jump keeps the ribbon from stretching from (50, 0) to the new start.
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
        host.Step();
        // One point is recorded again, but a ribbon needs two.
        Assert.Empty(host.RenderList.FindBySourceName("shot"));
        Assert.Equal(new Vector2(-200, 300), trail.GetPosition(0));
        go.LocalPosition = new Vector3(-200, 320, 0);
        host.Step();
        var mesh = Assert.Single(host.RenderList.FindBySourceName("shot")).Mesh!;
        // Two points, two vertices each: nothing from before the clear is joined on.
        Assert.Equal(4, mesh.VertexCount);
    }
}
