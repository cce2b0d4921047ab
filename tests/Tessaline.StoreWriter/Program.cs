using Tessaline.Platform;

// Saves the store at args[0] in a tight loop until killed; the kill test in Tessaline.Tests drives it.
// Every key is derived from the counter, so a reader can tell a whole save from a mixed one.
// After each completed save it prints the counter, so the reader knows the file holds at least that.

var log = new Log(Console.Error);
var store = new KeyValueStore(args[0], log);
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
