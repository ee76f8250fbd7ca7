/*
 * Takes one game through a login and a logout by raised events and checks the account after each.
 * Before login the user ID is the device ID; afterwards the stored token holds sealed parts only,
 * and logout empties it. The protector is static, so it is set before the game is created and
 * cleared in the finally block even when an assertion fails.
 */
using GameCore;

namespace Headless.Tests;

/// <summary>The machine's own store account and play-time control, in the real game at its login screen.</summary>
public sealed class StoreAccountTests
{
    sealed class Sealer : ITokenProtector
    {
        /// <summary>
        /// Keeps only the length: a secret of 10 characters becomes "sealed:10". The prefix proves
        /// that a field passed through the protector.
        /// </summary>
        public string? Protect(string secret) => "sealed:" + secret.Length;
    }

    [Fact]
    public void The_state_is_decided_at_once_and_login_and_logout_keep_the_secrets_sealed()
    {
        TamselSDKComponent.Protector = new Sealer();
        try
        {
            using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { FailOnError = false });
            for (var i = 0; i < 600 && MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is not { Available: true }; i++) game.Step();
            var account = MyGameEntry.MyTamsel!;
            Assert.False(account.IsLogined);
            var device = MyGameEntry.MyDeviceID!.DeviceID;
            Assert.Equal(device, account.UserID);

            MyGameEntry.Event!.Raise(null, RequestTamselLoginEventArgs.Create(null));
            game.Step(3);
            Assert.True(account.IsLogined);
            Assert.NotEmpty(account.UserName);
            // Each slash of the device ID becomes an underscore after login, as "a/b" to "a_b"; an
            // ID without slashes stays the same.
            Assert.Equal(device.Replace('/', '_'), account.UserID);
            var sealedToken = account.MyData.AccessTokenData;
            Assert.All(new[] { sealedToken.kid, sealedToken.accessToken, sealedToken.tokenType, sealedToken.macKey, sealedToken.macAlgorithm, sealedToken.JsonData },
                part => Assert.StartsWith("sealed:", part));
            // The token stays readable in MyAccess while logged in; the text saved in the settings
            // must not contain it.
            Assert.DoesNotContain(account.MyAccess!.AccessToken, MyGameEntry.Setting!.GetString(TamselSDKComponent.DataKey));
            Assert.True(MyGameEntry.MyAA!.AntiAddictioned);
            Assert.True(MyGameEntry.MyAA.AllowGame());

            MyGameEntry.Event.Raise(null, RequestTamselLogOutEventArgs.Create(null));
            game.Step(2);
            Assert.False(account.IsLogined);
            Assert.Equal("", account.UserName);
            Assert.Null(account.MyData.AccessTokenData.accessToken);
        }
        finally { TamselSDKComponent.Protector = null; }
    }
}
