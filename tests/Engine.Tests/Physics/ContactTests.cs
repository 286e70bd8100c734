/*
 * Checks which contact callbacks colliders and bodies receive, in what order, and when they must
 * stop. Each test places shapes in a PhysicsScene, whose default frame is exactly one physics step
 * long, so frame counts equal step counts. ContactLog components record the callbacks as text and
 * can run an action on entering, which lets tests switch colliders off in the middle of a step.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_trigger_hears_enter_once_stay_every_step_and_exit_when_the_overlap_ends()
    {
        var s = new PhysicsScene();
        var zone = s.Add<SphereCollider>("zone", Vector3.Zero, c => c.IsTrigger = true).GameObject.AddComponent<ContactLog>();
        var ball = s.Add<SphereCollider>("ball", new Vector3(5f, 0f, 0f));
        var ballLog = ball.GameObject.AddComponent<ContactLog>();

        s.Host.RunFrames(2);
        // Moving the transform is enough to start an overlap. Four frames inside give one "enter"
        // and three "stay", and the first frame after leaving gives the only "exit".
        ball.Transform.Position = new Vector3(0.5f, 0f, 0f);
        s.Host.RunFrames(4);
        ball.Transform.Position = new Vector3(5f, 0f, 0f);
        s.Host.RunFrames(3);

        Assert.Equal(["enter ball", "stay ball", "stay ball", "stay ball", "exit ball"], zone.Heard);
        Assert.Equal(["enter zone", "stay zone", "stay zone", "stay zone", "exit zone"], ballLog.Heard);
    }

    [Theory]
    [InlineData(false)] // the food's collider is switched off
    [InlineData(true)]  // the food's object is put back in its pool
    public void A_collider_switched_off_in_a_callback_reports_nothing_more_that_step(bool deactivateObject)
    {
        var s = new PhysicsScene();
        var food = s.Add<SphereCollider>("food", Vector3.Zero);
        var foodLog = food.GameObject.AddComponent<ContactLog>();
        // Both hands overlap the food from the first step, so two contacts are due in the same
        // step and the first callback must cancel the second.
        var handA = s.Add<SphereCollider>("handA", new Vector3(0.6f, 0f, 0f), c => c.IsTrigger = true).GameObject.AddComponent<ContactLog>();
        var handB = s.Add<SphereCollider>("handB", new Vector3(-0.6f, 0f, 0f), c => c.IsTrigger = true).GameObject.AddComponent<ContactLog>();
        Action<Collider> eat = other =>
        {
            if (deactivateObject) other.GameObject.SetActive(false);
            else other.Enabled = false;
        };
        handA.OnEnter = eat;
        handB.OnEnter = eat;

        s.Host.RunFrames(3);

        // Whichever hand came first ate it; after that the other hand heard nothing, nor did the food.
        var eater = handA.Heard.Count > 0 ? handA : handB;
        var other = eater == handA ? handB : handA;
        // The eater still hears the exit, because its own collider stays on; the food, being
        // switched off, does not.
        Assert.Equal(["enter food", "exit food"], eater.Heard);
        Assert.Empty(other.Heard);
        Assert.Equal(["enter " + eater.Name], foodLog.Heard);
    }

    [Fact]
    public void A_listener_that_disables_its_own_trigger_stops_the_listeners_after_it()
    {
        var s = new PhysicsScene();
        var hand = s.Add<SphereCollider>("hand", Vector3.Zero, c => c.IsTrigger = true);
        var first = hand.GameObject.AddComponent<ContactLog>();
        var second = hand.GameObject.AddComponent<ContactLog>();
        // Both logs sit on one object and are called in the order they were added, so the first
        // can silence the second halfway through the same contact.
        first.OnEnter = _ => hand.Enabled = false;
        s.Add<SphereCollider>("food", new Vector3(0.5f, 0f, 0f));

        s.Host.RunFrames(3);

        // There is no "exit food" here: a listener whose own collider is off hears nothing more,
        // not even the end of the overlap.
        Assert.Equal(["enter food"], first.Heard);
        Assert.Empty(second.Heard);
    }

    [Fact]
    public void Contacts_follow_the_layer_matrix_and_skip_inactive_objects()
    {
        var s = new PhysicsScene();
        // Layers 3 and 4 are set to ignore each other, so "masked" stays silent although it lies
        // inside the zone.
        s.World.Physics.SetLayerCollision(3, 4, false);
        var zone = s.Add<SphereCollider>("zone", Vector3.Zero, c => c.IsTrigger = true);
        zone.GameObject.Layer = 3;
        var log = zone.GameObject.AddComponent<ContactLog>();
        s.Add<SphereCollider>("masked", new Vector3(0.2f, 0f, 0f)).GameObject.Layer = 4;
        var parked = s.Add<SphereCollider>("parked", new Vector3(-0.2f, 0f, 0f));
        // This object keeps its default layer, so only being inactive hides it; once active, it is
        // heard within one step.
        parked.GameObject.SetActive(false);

        s.Host.RunFrames(2);
        Assert.Empty(log.Heard);

        parked.GameObject.SetActive(true);
        s.Host.RunFrame();
        Assert.Equal(["enter parked"], log.Heard);
    }

    [Fact]
    public void A_body_running_into_a_wall_hits_it_once_and_keeps_touching_while_pressed_against_it()
    {
        var s = new PhysicsScene();
        // The wall is 1 thick and centred on x = 3, so its near face is at 2.5. A ball of radius
        // 0.5 therefore stops at x = 2.
        s.Add<BoxCollider>("wall", new Vector3(3f, 0f, 0f), b => b.Size = new Vector3(1f, 3f, 10f));
        var ball = s.Character("ball", Vector3.Zero);
        var log = ball.GameObject.AddComponent<ContactLog>();
        ball.GetComponent<RigidBody>()!.Velocity = new Vector3(5f, 0f, 0f);

        s.Host.RunFrames(60);

        Assert.Equal(1, log.Count("hit wall"));
        // Covering 2 units at speed 5 takes 0.4 s, or 20 steps of 0.02, which leaves about 40 of
        // the 60 for touching.
        Assert.True(log.Count("touch wall") > 30);
        Assert.Equal(0, log.Count("leave wall"));
        // The normal points from the wall towards the ball.
        Assert.True(Vector3.Dot(log.LastCollision.Normal, -Vector3.UnitX) > 0.99f);
        Assert.Equal(2f, ball.Transform.Position.X, 0.02f);
        // The part of the velocity that runs into the wall is removed, not just the movement.
        Assert.Equal(0f, ball.GetComponent<RigidBody>()!.Velocity.X, 1e-4f);
    }

    [Fact]
    public void Fixed_solids_touching_each_other_report_nothing()
    {
        var s = new PhysicsScene();
        var a = s.Add<BoxCollider>("a", Vector3.Zero).GameObject.AddComponent<ContactLog>();
        // Neither box has a body or is a trigger, so their contact is not reported.
        s.Add<BoxCollider>("b", new Vector3(0.5f, 0f, 0f));

        s.Host.RunFrames(3);

        Assert.Empty(a.Heard);
    }
}
