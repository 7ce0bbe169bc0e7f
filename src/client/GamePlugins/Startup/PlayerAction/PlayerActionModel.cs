/*
 * Adds the own role's ground position, X and Z cut to whole numbers, to a report and sends it;
 * without a role the coordinates stay as given.
 */
using entity;

/// <summary>Sends the reports of <see cref="PlayerActionControl"/>.</summary>
public sealed class PlayerActionModel : Model
{
    public void RequestSendActionReport(ReportData data)
    {
        ObjBehaviour own = PluginMM.mainRole.GetMainRole();
        if (own != null)
        {
            data.x = (int)own.Data.pos.X;
            data.y = (int)own.Data.pos.Z;
        }

        PluginApp.network.SendProto(new C2B_SYSTEM_REPORT { report_data = data });
    }
}
