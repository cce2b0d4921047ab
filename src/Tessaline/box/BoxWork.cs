namespace Tessaline;

/// <summary>Work the box starts off the frame (making a puzzle, finding a hint) and takes on the frame once a short
/// wait in game time is over. The work takes milliseconds, far less than the wait, so no frame waits for it on the
/// desktop; and a headless run, whose frames come faster than real time, takes it at the same frame every time.</summary>
public sealed class BoxWork<T>
{
    /// <summary>Game seconds between the start and the frame that takes the result.</summary>
    public const float Wait = 0.25f;

    readonly Task<T> _task;
    float _left = Wait;

    public BoxWork(Func<T> work) => _task = Task.Run(work);

    /// <summary>After <paramref name="deltaTime"/> more game time: true with the result once the wait is over, or
    /// with the fault the work ended in.</summary>
    public bool Done(float deltaTime, out T? result, out Exception? fault)
    {
        (result, fault) = (default, null);
        _left -= deltaTime;
        if (_left > 0) return false;
        try
        {
            result = _task.GetAwaiter().GetResult();
        }
        catch (Exception exception)
        {
            fault = exception;
        }
        return true;
    }
}
