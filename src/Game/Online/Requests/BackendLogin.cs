using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Online;

/// <summary>Signs in with the device's identifier and mirrors what the backend knows of the player.</summary>
public sealed class BackendLogin(bool createAccount, int timeoutFrame) : DirectTask<LoginResult>(timeoutFrame)
{
    /// <summary>Stands in the log for the device identifier, which is the only credential of an account.</summary>
    public const string Masked = "***";

    public bool createAccount = createAccount;

    protected override IRequest<LoginResult> Request =>
        new LoginRequest(
            BackendLine.Current.Client.TitleId,
            MasterManager.GetOrCreateUUID(MasterManager.IdentityIndex).ToString(),
            createAccount,
            InfoParts.All
        );

    protected override void Send()
    {
        base.Send();
        Log.Info($"ログイン開始:CustomID:{Masked}, createAccount:{createAccount}");
    }

    protected override void OnSuccess(LoginResult answer)
    {
        Log.Info($"LoginWithCustomID success!, time={SecondsSinceSending}");
        BackendMisc.ReflectLoginResult(answer.PlayerId, answer.PreviousLogin);
        BackendMisc.ReflectPlayerProfile(answer.Info?.Profile);
        BackendMisc.ReflectUserAccountInfo(answer.Info?.Account);
        BackendMisc.ReflectPlayerStatistics(answer.Info?.Statistics);
        BackendMisc.ReflectTitleData(answer.Info?.TitleData);
        BackendMisc.ReflectUserReadOnlyData(answer.Info?.ReadOnlyData);
        NotificationManager.InstanceOrNull?.OnBackendLogin(answer);
        Log.Info($"{Mirror.ToSafeDump()}");
    }
}
