// Test classes run side by side: each test makes its own host, which belongs to the test's thread and the work it
// starts. The window tests share one collection (see Window/WindowCollection.cs).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
