/*
 * Holds the request paths as public constants, each with its leading slash and no host. The
 * compiler copies a constant into the assemblies that use it, so those must be rebuilt when a path
 * changes.
 */
namespace Pellomira.Server.Wire;

/// <summary>The eleven endpoints of the game server.</summary>
public static class ApiPaths
{
    public const string Login = "/api/v1.0/user/login";
    public const string Update = "/api/v1.0/user/update";
    public const string Detail = "/api/v1.0/user/detail";
    public const string SignIn = "/api/v1.0/user/sign";
    public const string System = "/api/v1.0/system";
    public const string Time = "/api/v1.0/system/time";
    public const string CreateBill = "/api/v1.0/shop/bill/create";
    public const string VerifyBill = "/api/v1.0/shop/bill/verify";
    public const string TimedOffers = "/api/v1.0/activity/list";
    public const string VitalityEvents = "/api/v1.0/activity/active/list";
    public const string FirstRecharge = "/api/v1.0/activity/first_recharge";
}
