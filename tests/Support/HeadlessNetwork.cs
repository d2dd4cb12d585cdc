using System.Runtime.CompilerServices;

namespace Laneweaver.Support;

public static class HeadlessNetwork
{
    private const int LONGEST_WAIT_FRAMES = 20_000;

    extension(HeadlessApp app)
    {
        /// <summary>Steps until every request has been answered and no answer has led to another.</summary>
        public void Settle()
        {
            for (int quietFrames = 0; quietFrames < 3; quietFrames = Background.IsIdle ? quietFrames + 1 : 0)
                app.Step();
        }

        /// <summary>Runs frames in which no game time passes, until something that the clock does not wait for has happened.</summary>
        public void SpinUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
        {
            for (int frame = 0; !condition(); frame++)
            {
                if (frame == LONGEST_WAIT_FRAMES)
                    throw new TimeoutException($"Never came true: {what}\n{string.Join('\n', app.Messages.TakeLast(20))}");

                Thread.Sleep(1);
                Engine.Hosting.GameLoop.RunFrame();
            }
        }
    }
}
