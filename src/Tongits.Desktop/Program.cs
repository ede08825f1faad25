/*
 * Runs a single frame on a headless host with seed 1.
 */
using Engine;

using var host = new HeadlessHost(new HostOptions { Seed = 1 });
host.RunFrames(1);
