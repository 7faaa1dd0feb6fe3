/*
 * Drives RestingShapes frame by frame over a small car built from four shapes under one
 * RestingGroup. Frames stands in for the render loop by calling Update, which merges the car's
 * shapes once they have gone SettleFrames updates without a change. The theory applies one change
 * to a merged car and checks that it leaves on the next update and, if still visible, returns
 * after a full new wait.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Engine;

namespace Curbside.Desktop.Tests;

/// <summary>A parked car is drawn merged once it has stood still a moment, and one by one again the frame anything of it changes.</summary>
public sealed class RestingShapesTests
{
    /// <summary>
    /// Keeps the parts within reach, so that a change in the table can act on one of them directly.
    /// </summary>
    public sealed record Car(Runtime Rt, GameObject Body, ShapeRenderer Chassis, ShapeRenderer Wheel, ShapeRenderer Hub, ShapeRenderer Glass);

    /// <summary>
    /// Only the chassis and wheel can merge: the hub is static and the glass has an alpha of 0.5.
    /// </summary>
    private static Car Parked()
    {
        var rt = new Runtime();
        var body = rt.CreateObject("Body");
        body.AddComponent<RestingGroup>();
        // Parts are children of the body, so moving or hiding the body affects them all.
        ShapeRenderer Part(string name, Color color)
        {
            var go = rt.CreateObject(name, body.Transform);
            var s = go.AddComponent<ShapeRenderer>();
            s.Color = color;
            return s;
        }
        var chassis = Part("Chassis", Color.White);
        var wheel = Part("Wheel", Color.Black);
        var hub = Part("Hub", Color.White);
        hub.Static = true;
        var glass = Part("Glass", new Color(0.2f, 0.3f, 0.4f, 0.5f));
        return new Car(rt, body, chassis, wheel, hub, glass);
    }

    private static void Frames(RestingShapes resting, Runtime rt, int n)
    {
        for (int i = 0; i < n; i++) resting.Update(rt);
    }

    [Fact]
    public void A_car_that_stands_still_joins_after_the_settling_frames_with_its_opaque_shapes_only()
    {
        var car = Parked();
        var resting = new RestingShapes();

        // One update short of the limit must merge nothing. The single update after it then shows
        // that the limit is exact.
        Frames(resting, car.Rt, RestingShapes.SettleFrames - 1);
        Assert.Empty(resting.Merged);
        Frames(resting, car.Rt, 1);

        // The see-through glass is drawn on its own, and the street already takes the static hub.
        Assert.Equal(new[] { car.Chassis, car.Wheel }, resting.Merged);
        Assert.True(resting.IsMerged(car.Wheel));
        Assert.False(resting.IsMerged(car.Glass));
        // The version has to hold while nothing changes, or whoever watches it would see a change
        // on a car at rest.
        int version = resting.Version;
        Frames(resting, car.Rt, 30);
        Assert.Equal(version, resting.Version);
    }

    /// <summary>
    /// The cases cover position, look, visibility and the set of parts. The drive is only 0.01
    /// long, so even a slight move must count.
    /// </summary>
    public static TheoryData<string, Action<Car>> Changes => new()
    {
        { "the car drives off", c => c.Body.Transform.LocalPosition += new Vector3(0f, 0f, 0.01f) },
        { "a wheel turns", c => c.Wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 5f) },
        { "it changes colour", c => c.Chassis.Color = Color.Black },
        { "a part is hidden", c => c.Wheel.GameObject.SetActive(false) },
        { "a part's renderer is turned off", c => c.Wheel.Enabled = false },
        { "it turns unlit", c => c.Chassis.Unlit = true },
        { "a part gets rounder", c => c.Wheel.Segments = 16 },
        { "a part is added", c => c.Rt.CreateObject("Mud", c.Body.Transform).AddComponent<ShapeRenderer>() },
        { "a part is destroyed", c => c.Rt.Destroy(c.Wheel.GameObject) },
        { "the car is hidden", c => c.Body.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_car_leaves_on_the_frame_it_changes_and_comes_back_once_still_again(string what, Action<Car> change)
    {
        var car = Parked();
        var resting = new RestingShapes();
        Frames(resting, car.Rt, RestingShapes.SettleFrames);
        Assert.NotEmpty(resting.Merged);

        change(car);
        // The engine runs one frame between the change and the next Update, as it would in play.
        car.Rt.Frame(1f / 60f);
        Frames(resting, car.Rt, 1);

        Assert.True(resting.Merged.Count == 0, what);
        Assert.False(resting.IsMerged(car.Chassis), what);
        // The update that noticed the change already counts as the first still one, so
        // SettleFrames − 1 more complete the wait.
        Frames(resting, car.Rt, RestingShapes.SettleFrames - 1);
        // A hidden car has nothing to draw, so it must stay out however long it stands still.
        if (car.Body.ActiveInHierarchy) Assert.True(resting.IsMerged(car.Chassis), what);
        else Assert.Empty(resting.Merged);
    }
}
