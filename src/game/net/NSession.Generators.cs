using System.Reflection;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Net;

// One proxy factory per request record, found in PacketDatas.
public sealed partial class NSession
{
    /// <summary>The factory of each request record's proxy, by the record's type.</summary>
    public static readonly Dictionary<Type, FBProxyGenerator> GeneratorList = [];

    public NSession() => RegisterGenerators();

    // The first registration of a type stays, so a second session changes nothing.
    private static void RegisterGenerators()
    {
        foreach (var request in typeof(PacketDatas).GetNestedTypes(BindingFlags.Public))
        {
            if (request.IsAbstract || !request.IsAssignableTo(typeof(PacketDatas.BaseSendData)) || GeneratorList.ContainsKey(request))
                continue;

            var reply = ReplyTypeOf(request);
            try
            {
                var factory = typeof(FBProxyGenerator<,>).MakeGenericType(request, reply!);
                GeneratorList.Add(request, (FBProxyGenerator)Activator.CreateInstance(factory)!);
            }
            catch (Exception error) when (error is ArgumentException or TargetInvocationException)
            {
                Debug.LogError($"{reply?.Name}\n{error}");
            }
        }
    }

    private static Type? ReplyTypeOf(Type request)
    {
        for (var type = request.BaseType; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(PacketDatas.BaseSendData<,>))
                return type.GetGenericArguments()[1];
        }

        return null;
    }
}
