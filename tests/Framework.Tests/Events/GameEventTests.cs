/*
 * Exercises the event channel and the components around it. A channel runs its handlers, then its
 * listeners, and passes a context that names the channel and, if given, a source object. A worker
 * hands that context on to its own handlers, such as one that sets an animator parameter. Changes
 * to the listeners made during a trigger are held until the outermost trigger ends.
 */
using Laneweaver.Engine.Animation;
using Laneweaver.Framework.Events;

namespace Laneweaver.Framework.Tests.Events;

public class GameEventTests
{
    [Fact]
    public void HandlersRunFirstAndChangesWaitForTheOutermostTriggerToEnd()
    {
        var heard = new List<string>();
        var channel = new GameEventChannel();
        var late = new Listener(_ => heard.Add("late"));
        var leaving = new Listener(_ => heard.Add("leaving"));
        channel.Listen(new Listener(context =>
        {
            Assert.Same(channel, context!.eventSource);
            // The list has one entry on the first call and two in the nested one, so the nested
            // trigger does not start another.
            if (heard.Count > 1)
                return;

            channel.Unlisten(leaving);
            channel.Listen(late);
            channel.Trigger();
        }));
        channel.Listen(leaving);
        channel.handlers.Add(new Listener(_ => heard.Add("handler")));

        channel.Trigger();
        channel.Trigger();

        // The outer trigger gives handler, the nested one handler and leaving, and the outer then
        // still reaches leaving. The second trigger sees the changes: handler, late.
        Assert.Equal("handler handler leaving leaving handler late", string.Join(' ', heard));
    }

    [Fact]
    public void AReceiverThatThrowsCanStillBeRemoved()
    {
        var channel = new GameEventChannel();
        var failing = new Listener(_ => throw new InvalidOperationException());
        channel.Listen(failing);
        Assert.Throws<InvalidOperationException>(() => channel.Trigger());

        // The throw must still end the trigger, or this removal would stay on hold and the next
        // trigger would throw again.
        channel.Unlisten(failing);
        Assert.Null(Record.Exception(() => channel.Trigger()));
    }

    /// <summary>
    /// For a Bool, 2 reads back as 1 and -1 as 0; an Int keeps its value and sign.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Bool, 2, 1)]
    [InlineData(AnimatorParameterType.Bool, -1, 0)]
    [InlineData(AnimatorParameterType.Int, -3, -3)]
    public void AWorkerCarriesTheSourceToAnAnimatorEvent(AnimatorParameterType type, int value, float expected) => HeadlessApp.Run(_ =>
    {
        var channel = new GameEventChannel();
        var source = new SceneObject("Source");
        var animator = source.Add<Animator>();
        // The 9 marks an untouched parameter: a trigger without a source has no animator to set
        // and leaves it alone.
        animator.SetFloat("p", 9);
        source.Add(new GameEventWorker { eventListen = channel, handlers = [new AnimatorGameEvent { param = "p", type = type, value = value }] });

        channel.Trigger();
        Assert.Equal(9, animator.GetFloat("p"));
        channel.Trigger(new GameEventContext(source, inverse: false));
        Assert.Equal(expected, animator.GetFloat("p"));
    });

    [Fact]
    public void AClickSendsOnceWithOrWithoutAButton() => HeadlessApp.Run(app =>
    {
        int sent = 0;
        var screen = Screen.New();
        SceneObject[] senders = [screen.Button("Button").SceneObject, screen.Box("Plain")];
        // On the real button the sender must fire once per click, not once for the pointer and
        // again for the button.
        foreach (var sender in senders)
            sender.Add(new SendGameEventOnClick { sendEvent = new Listener(_ => sent++) });
        app.Step();

        app.Click("Button");
        Assert.Equal(1, sent);
        app.Click("Plain");
        Assert.Equal(2, sent);
    });
}
