/*
 * Drives a TestHost frame by frame and compares two views of the same data: the static Settings
 * facade, which shows a change at once, and OnDisk, which shows what has reached the file. Tests
 * that look at the disk create the TempFolder before the host, so the using declarations dispose
 * the host first and its last write still finds the folder. The facade needs a running host, which
 * is why values are set only while one is up.
 */
namespace Engine.Tests.Storage;

/// <summary>The store as the host runs it: written at the end of a frame, on focus loss, at quit and at dispose.</summary>
public class SettingsHostTests
{
    /// <summary>Writes a key through the static facade in the frame its countdown reaches zero.</summary>
    private sealed class Writer : Behaviour
    {
        /// <summary>
        /// Two frames bring this down to 1 and the third writes; later frames go below zero and
        /// write nothing.
        /// </summary>
        public int FramesLeft = 3;

        protected internal override void OnUpdate()
        {
            if (--FramesLeft == 0) Settings.SetString("money", "123456789012");
        }
    }

    /// <summary>
    /// Null means the file lacks the key. The value is read as text, so a key saved as an int has
    /// to be read with GetInt on a store opened for it.
    /// </summary>
    private static string? OnDisk(TempFolder folder, string key)
    {
        // A second store over the same folder sees only what was written to the file.
        var store = SettingsStore.Open(folder.Path);
        return store.HasKey(key) ? store.GetString(key) : null;
    }

    [Fact]
    public void AChangeMadeInAFrameIsOnDiskWhenThatFrameEnds()
    {
        using var folder = new TempFolder();
        using var host = new TestHost(new HostOptions { DataDirectory = folder.Path });
        new GameObject("writer").AddComponent<Writer>();
        host.RunFrames(2);
        Assert.Null(OnDisk(folder, "money"));
        host.RunFrame();
        Assert.Equal("123456789012", OnDisk(folder, "money"));
        Assert.Equal("123456789012", Settings.GetString("money"));
    }

    [Fact]
    public void WritesAreVisibleToReadsAtOnce()
    {
        using var host = new TestHost();
        Settings.SetInt("SignDays", 4);
        Settings.SetFloat("level", 2f);
        Assert.Equal(4, Settings.GetInt("SignDays"));
        Assert.Equal(2f, Settings.GetFloat("level"));
        Assert.True(Settings.HasKey("SignDays"));
        Settings.DeleteKey("SignDays");
        Assert.False(Settings.HasKey("SignDays"));
        Settings.DeleteAll();
        Assert.False(Settings.HasKey("level"));
    }

    [Fact]
    public void ValuesSurviveARestartOfTheHost()
    {
        using var folder = new TempFolder();
        using (var host = new TestHost(new HostOptions { DataDirectory = folder.Path }))
        {
            Settings.SetInt("winTimes", 12);
            // This frame's end already writes the value, before the host is disposed.
            host.RunFrame();
        }
        using (new TestHost(new HostOptions { DataDirectory = folder.Path }))
            Assert.Equal(12, Settings.GetInt("winTimes"));
    }

    /// <summary>
    /// The "disposed" row disposes the host in the test body and the using declaration does so
    /// again, so a second Dispose must do no harm.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>> EndsWithoutAFrame => new()
    {
        { "focus lost", h => h.SetFocus(false) },
        { "save now", _ => Settings.Save() },
        { "disposed", h => h.Dispose() },
    };

    [Theory]
    [MemberData(nameof(EndsWithoutAFrame))]
    public void AChangeIsWrittenWithoutWaitingForTheFrameEnd(string when, Action<HeadlessHost> act)
    {
        _ = when;
        using var folder = new TempFolder();
        using var host = new TestHost(new HostOptions { DataDirectory = folder.Path });
        // The change below falls between frames and no frame follows it, so a write can only come
        // from act.
        host.RunFrame();
        Settings.SetString("rankList", "{\"topnweekwin\":[]}");
        Assert.Null(OnDisk(folder, "rankList"));
        act(host);
        Assert.Equal("{\"topnweekwin\":[]}", OnDisk(folder, "rankList"));
    }

    [Fact]
    public void WhatTheQuitHooksSaveIsWritten()
    {
        using var folder = new TempFolder();
        using var host = new TestHost(new HostOptions { DataDirectory = folder.Path });
        new GameObject("saver").AddComponent<QuitSaver>();
        host.RunFrame();
        host.Quit();
        // The quit is carried out in this frame; the test expects the host to have stopped only
        // after it.
        host.RunFrame();
        Assert.False(host.IsRunning);
        Assert.Equal("saved", OnDisk(folder, "TongitsGuideData.json"));
    }

    private sealed class QuitSaver : Behaviour
    {
        /// <summary>
        /// Sets a value without calling Save, so the host has to write after the quit hooks have
        /// run.
        /// </summary>
        protected internal override void OnQuit() => Settings.SetString("TongitsGuideData.json", "saved");
    }

    public static TheoryData<string, Action<HeadlessHost>> Endings => new()
    {
        { "quit", h => { h.Quit(); h.RunFrame(); } },
        { "disposed", h => h.Dispose() },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void TheEndOfTheRunWritesEvenInsideThePauseAfterAFailedWrite(string when, Action<HeadlessHost> end)
    {
        _ = when;
        using var folder = new TempFolder();
        using var host = new TestHost(new HostOptions { DataDirectory = folder.Path });
        host.ExpectError("cannot write");
        bool diskFull = true;
        // Throwing here stops the write before the store file is replaced. The lambda captures
        // diskFull itself, so clearing the variable later lets writes through.
        host.Settings.BeforeReplace = _ => { if (diskFull) throw new IOException("disk full"); };
        Settings.SetInt("Money", 100);
        host.RunFrame();
        Assert.Null(OnDisk(folder, "Money"));
        // The disk has room again, but the per-frame write waits out its pause; the balance changes meanwhile.
        diskFull = false;
        Settings.SetInt("Money", 250);
        // Three frames are too few to outlast the pause, so 250 is still unsaved when the run
        // ends.
        host.RunFrames(3);
        Assert.Null(OnDisk(folder, "Money"));
        end(host);
        var store = SettingsStore.Open(folder.Path);
        Assert.Equal(250, store.GetInt("Money"));
    }

    [Fact]
    public void TheFacadeNeedsARunningHost()
    {
        // The facade is static, so this test relies on the other tests having disposed their
        // hosts.
        var e = Assert.Throws<InvalidOperationException>(() => Settings.GetInt("a"));
        Assert.Contains("host", e.Message, StringComparison.OrdinalIgnoreCase);
    }
}
