// One test class at a time: the in-process window tests set DISPLAY in the native environment, which is not
// safe while another thread starts a process and reads that environment.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
