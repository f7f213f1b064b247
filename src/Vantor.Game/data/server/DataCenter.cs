/*
 * On being enabled, copies its fields into the static GlobalData, whose values HttpServer and
 * GameServerTime read anew for each request.
 */
namespace Vantor.Game;

/// <summary>Carries a deployment's server settings into <see cref="GlobalData"/>.</summary>
public sealed class DataCenter : Component
{
    public string game = "cs";
    public string mainHostIP = "";
    public int mainHostPort;
    public int verCorde;
    public string httpCrpKey = "";
    public byte[] encryptBytes = [];

    public void initDatas()
    {
        // Every assignment replaces GlobalData's own default, so a field left unset here counts as
        // well.
        GlobalData.game = game;
        GlobalData.verCode = verCorde;
        GlobalData.mainIP = mainHostIP;
        GlobalData.mainPort = mainHostPort;
        GlobalData.httpCrpKey = httpCrpKey;
        GlobalData.httpCrypBytes = encryptBytes;
    }

    protected override void Enable()
    {
        Owner.KeepAcrossLoads();
        initDatas();
    }
}
