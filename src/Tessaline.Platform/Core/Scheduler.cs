namespace Tessaline.Platform;

/// <summary>A running sequence of timed waits; see <see cref="Scheduler.Start"/>.</summary>
public sealed class Sequence
{
    internal Sequence(object owner, IEnumerator<float> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public object Owner { get; }
    internal IEnumerator<float> Routine { get; }
    internal float Wait;
    public bool IsRunning { get; internal set; } = true;
}

/// <summary>Delayed named calls and timed sequences, all on game time and the main loop.</summary>
public sealed class Scheduler
{
    sealed class DelayedCall
    {
        public required object Owner;
        public required string Name;
        public required Action Action;
        public float Remaining;
        public bool Cancelled;
    }

    readonly List<DelayedCall> _calls = new();
    readonly List<Sequence> _sequences = new();
    readonly Action<Exception> _reportFault;

    /// <param name="reportFault">Takes the fault of a call or sequence that threw.</param>
    public Scheduler(Action<Exception> reportFault) => _reportFault = reportFault;

    /// <summary>Delayed calls and sequence steps run so far. A frame that runs one is a scripted event, not a
    /// steady frame: what it starts may allocate.</summary>
    public long StepsRun { get; private set; }

    public void Invoke(object owner, string name, float delaySeconds, Action action) =>
        _calls.Add(new DelayedCall { Owner = owner, Name = name, Action = action, Remaining = delaySeconds });

    public void Cancel(object owner, string name)
    {
        foreach (var call in _calls)
            if (call.Owner == owner && call.Name == name) call.Cancelled = true;
    }

    public void CancelAll(object owner)
    {
        foreach (var call in _calls)
            if (call.Owner == owner) call.Cancelled = true;
        foreach (var sequence in _sequences)
            if (sequence.Owner == owner) sequence.IsRunning = false;
    }

    /// <summary>Seconds until the earliest delayed call or sequence step is due; <see cref="Stillness.Never"/> without one.</summary>
    internal float NextDue()
    {
        float due = Stillness.Never;
        for (int i = 0; i < _calls.Count; i++)
            if (!_calls[i].Cancelled) due = MathF.Min(due, _calls[i].Remaining);
        for (int i = 0; i < _sequences.Count; i++)
            if (_sequences[i].IsRunning) due = MathF.Min(due, _sequences[i].Wait);
        return MathF.Max(0, due);
    }

    internal void Describe(List<Waker> wakers)
    {
        foreach (var call in _calls)
            if (!call.Cancelled) wakers.Add(new Waker($"the delayed call '{call.Name}' of {Waker.NameOf(call.Owner)}", MathF.Max(0, call.Remaining), false));
        foreach (var sequence in _sequences)
            if (sequence.IsRunning) wakers.Add(new Waker($"a sequence of {Waker.NameOf(sequence.Owner)}", MathF.Max(0, sequence.Wait), false));
    }

    /// <summary>Runs the routine up to its first wait now; each value it yields is the seconds to wait.</summary>
    public Sequence Start(object owner, IEnumerator<float> routine)
    {
        var sequence = new Sequence(owner, routine);
        Advance(sequence);
        if (sequence.IsRunning) _sequences.Add(sequence);
        return sequence;
    }

    internal void Update(float deltaTime)
    {
        // Calls scheduled by a running call wait for the next frame, even with a zero delay.
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled) continue;
            call.Remaining -= deltaTime;
            if (call.Remaining > 0) continue;
            call.Cancelled = true;
            StepsRun++;
            Run(call.Action);
        }
        _calls.RemoveAll(static c => c.Cancelled);

        count = _sequences.Count;
        for (int i = 0; i < count; i++)
        {
            var sequence = _sequences[i];
            if (!sequence.IsRunning) continue;
            sequence.Wait -= deltaTime;
            if (sequence.Wait > 0) continue;
            StepsRun++;
            try
            {
                Advance(sequence);
            }
            catch (Exception e)
            {
                sequence.IsRunning = false;
                _reportFault(e);
            }
        }
        _sequences.RemoveAll(static s => !s.IsRunning);
    }

    // Each call stands alone: one that throws is reported and the others due this frame still run.
    void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            _reportFault(e);
        }
    }

    static void Advance(Sequence sequence)
    {
        if (sequence.IsRunning && sequence.Routine.MoveNext()) sequence.Wait += sequence.Routine.Current;
        else sequence.IsRunning = false;
    }
}
