// Test classes run side by side: each test makes its own host, which belongs to the test's thread and the work it
// starts, and the app's statics live in the host's host-local slots.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
