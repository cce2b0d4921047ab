namespace Tessaline;

public enum Difficulty { Easy, Medium, Hard }

/// <summary>A fresh start of a family's puzzle, proved solvable (and, where the kind needs it, of one answer) by
/// the family's solver, and the measure that graded it.</summary>
public sealed record Generated<TState>(TState Start, int Measure);

/// <summary>What makes a family's puzzles without end: from a seed and a difficulty, the same start on every
/// machine and every run, drawn only from <c>GameRandom</c>. A generator that changes gets a new version, and
/// the old one stays so that old codes still open their old puzzles.</summary>
public interface IGenerator<TState>
{
    /// <summary>The newest version; every version from 1 up to it can still be asked for.</summary>
    static abstract int Version { get; }

    /// <summary>What grades the difficulty, said plainly ("slides of the shortest solution").</summary>
    static abstract string Measure { get; }

    static abstract Generated<TState> Generate(int seed, Difficulty difficulty, int version);
}
