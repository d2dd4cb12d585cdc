namespace Laneweaver.Game.Hud;

public sealed partial class RunnerUI
{
    /// <summary>Writes a score at the end of a fixed buffer. A score of 0 is one blank.</summary>
    public sealed class IntBufferizator
    {
        /// <summary>The digits of the largest integer.</summary>
        public const int CAPACITY = 10;

        public char[] Buffer { get; } = new char[CAPACITY];

        /// <summary>The index of the text's first character.</summary>
        public int Start { get; private set; }

        public int Length => CAPACITY - Start;

        public void Set(int value)
        {
            Start = CAPACITY;
            do
            {
                Buffer[--Start] = value <= 0 ? ' ' : (char)('0' + value % 10);
                value /= 10;
            }
            while (value != 0);
        }
    }
}
