/*
 * Exercises session storage, the key vault and the account picker on Android against a fake Java
 * host, without a device. A test scripts what Java replies through Answer, runs the C# side, and
 * then reads Calls to see what reached Java. Warnings gather in a list, so a failure can be
 * checked both for being reported and for what its text gives away.
 */
using Game.App.Core;
using Game.App.Net;
using Game.App.Net.Android;
using Game.App.Tests.Support;
using Game.Logic.Net.Sessions;

namespace Game.App.Tests.Net;

public sealed class AndroidBridgeTests
{
    private readonly FakeJavaHost java = new();
    private readonly List<string> warnings = [];

    [Fact]
    public void On_android_the_vault_keeps_the_session_and_no_local_key_remains()
    {
        var folder = Directory.CreateTempSubdirectory("valdrune-");
        var values = PreferenceValues.ForServer(folder.FullName, null, warnings.Add);
        values.Set("valdrune.session.key", "left over");
        // Reversing serves both directions: "secret" is protected as "terces", and reversing that
        // again restores it.
        java.Answer = call => new string([.. ((string)call.Arguments.Single()!).Reverse()]);

        var store = DeviceSessionStorage.Create(new JsonCodec(), values, warnings.Add, java);
        store.Save(new StoredSession { RefreshToken = "secret" });

        Assert.Equal("secret", store.Load()?.RefreshToken);
        // One call for Save and one for Load, in that order, and nothing else asked of Java.
        Assert.Equal(["protect", "unprotect"], java.Calls.Select(call => call.Method));
        Assert.False(values.Has("valdrune.session.key"));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_vault_that_fails_or_is_called_from_another_thread_refuses_without_quoting_the_secret()
    {
        var vault = new AndroidKeystoreProtector(java, warnings.Add);
        java.Answer = _ => "";
        Assert.Null(vault.Protect("secret"));
        // The exception carries the secret in its message, so a warning that quoted the message
        // would fail the last assertion.
        java.Answer = _ => throw new InvalidOperationException("secret");
        Assert.Null(vault.Protect("secret"));
        var stranger = new Thread(() => vault.Protect("secret"));
        stranger.Start();
        // Joining makes sure the third warning is in the list before it is counted. The call from
        // this thread adds a warning but never reaches Java, hence two calls and three warnings.
        stranger.Join();

        Assert.Equal((2, 3), (java.Calls.Count, warnings.Count));
        Assert.DoesNotContain("secret", string.Concat(warnings));
    }

    [Theory]
    [InlineData("onToken", "token", GoogleSignInStatus.Ok)]
    [InlineData("onToken", "", GoogleSignInStatus.Failed)]
    [InlineData("onError", "cancelled", GoogleSignInStatus.Cancelled)]
    [InlineData("onError", "no_account", GoogleSignInStatus.NoAccount)]
    [InlineData("onError", null, GoogleSignInStatus.Failed)]
    public async Task The_account_pickers_first_callback_decides(string method, string? argument, GoogleSignInStatus status)
    {
        // Not awaited yet: the task completes only through the listener, which the test must first
        // take from the recorded call and invoke itself.
        var signingIn = new AndroidGoogleSignIn(java, warnings.Add).SignInAsync("client", default);
        var arguments = Assert.Single(java.Calls).Arguments;
        Assert.Equal([java.CurrentActivity, "client"], arguments[..2]);

        var listener = Assert.IsType<JavaListener>(arguments[2]);
        listener.Invoke(method, [argument]);
        // A second callback must neither throw nor change the outcome, even when it brings a token
        // after an error.
        listener.Invoke("onToken", ["late"]);

        Assert.Equal(new(status, status == GoogleSignInStatus.Ok ? argument : null), await signingIn);
    }

    [Fact]
    public async Task A_missing_account_picker_is_a_failed_sign_in()
    {
        // The exception must come back as a failed result with one warning, not escape from the
        // awaited call.
        java.Answer = _ => throw new TypeLoadException();

        var result = await new AndroidGoogleSignIn(java, warnings.Add).SignInAsync("client", default);

        Assert.Equal((GoogleSignInStatus.Failed, 1), (result.Status, warnings.Count));
    }
}
