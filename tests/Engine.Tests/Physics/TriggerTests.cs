/*
 * Checks trigger contacts, which are reported as the host steps, and the overlap test for boxes
 * and circles. The contact tests move or switch colliders, step, and read the enter and exit
 * events kept by ContactLog components. The shape tests call Physics2D.Overlaps straight after
 * placing the colliders, with no step between, so the test has to use the positions, rotations and
 * scales as they stand at the call.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Physics;
using FruitCo.Engine.Tests.Support;

namespace FruitCo.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Writes down the other object's name for each contact, so a single list shows both the order
    /// of events and the partner.
    /// </summary>
    private sealed class ContactLog : Component, ITriggerEnterHandler, ITriggerExitHandler
    {
        public List<string> Events { get; } = new();

        public void OnTriggerEnter2D(Collider2D other) => Events.Add($"enter {other.Owner.Name}");

        public void OnTriggerExit2D(Collider2D other) => Events.Add($"exit {other.Owner.Name}");
    }

    [Fact]
    public void A_box_passing_a_trigger_enters_once_per_pass_on_both_sides()
    {
        var w = new World();
        var box = w.Obj("box", x: -500);
        box.AddComponent<BoxCollider2D>().Size = new Vector2(100, 100);
        var boxLog = box.AddComponent<ContactLog>();
        var trigger = w.Obj("trigger");
        var circle = trigger.AddComponent<CircleCollider2D>();
        circle.Radius = 30;
        circle.IsTrigger = true;
        var triggerLog = trigger.AddComponent<ContactLog>();

        for (var pass = 0; pass < 2; pass++)
        {
            // The jump back across the trigger happens between two steps, so no step sees the box
            // on the trigger and no event comes of it.
            box.LocalPosition = new Vector3(-500, 0, 0);
            // The box's half width of 50 and the radius of 30 make contact while x is within 80 of
            // the trigger. Moves of 20 a step cannot skip over that, and both ends of the path lie
            // well outside it.
            for (var x = -500; x <= 500; x += 20)
            {
                box.LocalPosition = new Vector3(x, 0, 0);
                w.Host.Step();
            }
        }

        Assert.Equal(new[] { "enter trigger", "exit trigger", "enter trigger", "exit trigger" }, boxLog.Events);
        Assert.Equal(new[] { "enter box", "exit box", "enter box", "exit box" }, triggerLog.Events);
    }

    [Fact]
    public void Only_pairs_with_a_trigger_among_active_colliders_report_and_disabling_one_ends_the_contact()
    {
        var w = new World();
        var a = w.Obj("a");
        a.AddComponent<BoxCollider2D>();
        var aLog = a.AddComponent<ContactLog>();
        var solid = w.Obj("solid");
        solid.AddComponent<BoxCollider2D>();
        var sleeping = w.Obj("sleeping");
        sleeping.AddComponent<BoxCollider2D>().IsTrigger = true;
        sleeping.SetActive(false);
        var trigger = w.Obj("trigger");
        var triggerCollider = trigger.AddComponent<BoxCollider2D>();
        triggerCollider.IsTrigger = true;
        // All four objects lie at the origin. "a" also overlaps "solid", but neither is a trigger,
        // and "sleeping" is inactive, so one enter is left. The second step shows that a lasting
        // contact is not reported again.
        w.Host.Step(2);
        Assert.Equal(new[] { "enter trigger" }, aLog.Events);

        triggerCollider.Enabled = false;
        w.Host.Step();
        triggerCollider.Enabled = true;
        w.Host.Step();

        Assert.Equal(new[] { "enter trigger", "exit trigger", "enter trigger" }, aLog.Events);
    }

    /// <summary>
    /// Along its length the box reaches 50 from its centre, so with the radius of 10 contact ends
    /// at 60: 55 overlaps and 65 does not. Upright it reaches only 10 sideways, so 25 is beyond 10
    /// + 10. On the diagonal, (45, 45) is 63.6 from the origin and (40, 40) is 56.6.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Shapes => new()
    {
        // A 100 x 20 box against a circle of radius 10 at the origin, the box moved and turned.
        { "box end reaching into the circle", new Vector3(55, 0, 0), 0, true },
        { "box end short of the circle", new Vector3(65, 0, 0), 0, false },
        { "box turned upright, apart", new Vector3(25, 0, 0), 90, false },
        { "box turned upright, on top", new Vector3(0, 55, 0), 90, true },
        { "box along the diagonal, its end just short (bounds overlap)", new Vector3(45, 45, 0), 45, false },
        { "box along the diagonal, its end inside", new Vector3(40, 40, 0), 45, true },
    };

    /// <summary>
    /// The first parameter only labels the case in the test run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Overlap_follows_the_world_position_and_rotation(string _, Vector3 boxAt, float degrees, bool overlaps)
    {
        var w = new World();
        var box = w.Obj("box");
        box.LocalPosition = boxAt;
        box.LocalRotation = new Vector3(0, 0, degrees);
        var boxCollider = box.AddComponent<BoxCollider2D>();
        boxCollider.Size = new Vector2(100, 20);
        var circle = w.Obj("circle").AddComponent<CircleCollider2D>();
        circle.Radius = 10;

        Assert.Equal(overlaps, Physics2D.Overlaps(boxCollider, circle));
    }

    [Fact]
    public void Parents_scale_and_the_colliders_offset_count()
    {
        var w = new World();
        var parent = w.Obj("parent", x: 1000);
        parent.LocalScale = new Vector3(2, 2, 0);
        var a = w.Obj("a", parent).AddComponent<BoxCollider2D>();
        a.Size = new Vector2(10, 10);
        // The parent doubles both offset and size: the centre is 1000 + 2 * 20 = 1040 and the half
        // width 2 * 5 = 10.
        a.Offset = new Vector2(20, 0);
        var b = w.Obj("b").AddComponent<CircleCollider2D>();
        b.Radius = 5;

        // a spans x 1030..1050 in the canvas.
        b.Owner.LocalPosition = new Vector3(1054, 0, 0);
        Assert.True(Physics2D.Overlaps(a, b));
        b.Owner.LocalPosition = new Vector3(1025, 0, 0);
        // The circle's centre is exactly its radius of 5 from the left edge at 1030, so touching
        // counts as overlapping.
        Assert.True(Physics2D.Overlaps(a, b));
        b.Owner.LocalPosition = new Vector3(1020, 0, 0);
        Assert.False(Physics2D.Overlaps(a, b));
    }

    [Fact]
    public void Two_turned_boxes_overlap_only_where_their_outlines_do()
    {
        var w = new World();
        var a = w.Obj("a").AddComponent<BoxCollider2D>();
        a.Size = new Vector2(100, 100);
        var b = w.Obj("b").AddComponent<BoxCollider2D>();
        b.Size = new Vector2(100, 100);
        b.Owner.LocalRotation = new Vector3(0, 0, 45);

        // The diamond's corner reaches 70.7 from its centre; the square's edge is 50 from its centre.
        b.Owner.LocalPosition = new Vector3(115, 0, 0);
        // Contact ends at 50 + 70.7 = 120.7 between the centres, which lies between 115 and 125.
        Assert.True(Physics2D.Overlaps(a, b));
        b.Owner.LocalPosition = new Vector3(125, 0, 0);
        Assert.False(Physics2D.Overlaps(a, b));
        // Corner to corner along the diagonal: the axis-aligned bounds overlap, the shapes do not.
        b.Owner.LocalPosition = new Vector3(100, 100, 0);
        // In this direction the square's corner reaches 70.7 and the diamond's flat side 50,
        // together 120.7, while the centres are 141.4 apart.
        Assert.False(Physics2D.Overlaps(a, b));
    }
}
