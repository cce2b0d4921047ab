using Tessaline.Platform;

// Saves the store at args[0] in a tight loop until killed; the kill tests in Tessaline.Tests drive it.
// Every key is derived from the counter, so a reader can tell a whole save from a mixed one.
// After each completed save it prints the counter, so the reader knows the file holds at least that.
// With "box" after the path it books box wins instead, the n-th on day n with the day's puzzle, so the count
// solved and the day the bonus was paid must agree in any file a kill leaves.

using Tessaline;

var log = new Log(Console.Error);
var store = new KeyValueStore(args[0], log);
if (args.Length > 1 && args[1] == "box")
{
    while (true)
    {
        int won = store.GetInt(BoxRecords.SolvedKey("ice", Difficulty.Easy), 0) + 1;
        var day = DateOnly.FromDayNumber(BoxWins.FirstDay + won);
        BoxRecords.Win(store, null, new PuzzleCode("ice", Difficulty.Easy, PuzzleCode.DailySeed(day, "ice"), 1), won, won, day);
        if (log.Tail.Any(line => line.StartsWith("[warn]", StringComparison.Ordinal)))
            return 2;
        Console.WriteLine(won);
    }
}
int counter = store.GetInt("counter", 0);
while (true)
{
    counter++;
    store.SetInt("counter", counter);
    for (int i = 0; i < 50; i++)
        store.SetInt($"key{i}", counter * 100 + i);
    store.Save();
    if (log.Tail.Any(line => line.StartsWith("[warn]", StringComparison.Ordinal)))
        return 2;
    Console.WriteLine(counter);
}

static class BoxWins
{
    public const int FirstDay = 739_000;
}
