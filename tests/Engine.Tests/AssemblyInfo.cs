using Quorvex.Testing;

// The engine installs one host per process and the game keeps process-wide statics,
// so the tests of an assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// A test fails on an error entry in the log that it did not declare with LoggedErrors.Expect.
[assembly: Quorvex.Testing.FailOnUnexpectedLoggedErrors]
