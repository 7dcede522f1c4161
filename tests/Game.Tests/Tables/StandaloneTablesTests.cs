/*
 * Calls the public query methods of the shipped tables by reflection, with no host running, and
 * collects those that fail for want of one. Queries lists the methods of a table or row, Argument
 * makes up a value for each parameter, and the test sorts the exceptions. An
 * InvalidOperationException counts as reaching for the game; other exceptions from a query are put
 * down to the made-up arguments.
 */
using System.Reflection;

namespace Tierwatch.Game.Tests;

/// <summary>The server loads the tables with no game running; then no query may reach for the game's own state.</summary>
public sealed class StandaloneTablesTests
{
    /// <summary>
    /// These fill, clear or recompute a table, so calling them would change the set while it is
    /// being questioned.
    /// </summary>
    private static readonly HashSet<string> s_loading =
        [nameof(TableBase.LoadXml), nameof(TableBase.ClearData), nameof(TableBase.CalcData), nameof(TableBase.GlobalCalcData)];

    [Fact]
    public void Every_query_of_every_table_and_row_answers_on_a_set_that_no_game_owns()
    {
        // With a host present, a query that reaches for it would succeed and go unnoticed.
        Assert.Null(Host.CurrentOrNone);
        var set = TableSet.FromFolder(ContentFolder.Find(), TableContext.Standalone(TimeProvider.System, new Dice(1)));
        var rows = set.All.SelectMany(table => table.Rows).ToList();
        var reached = new List<string>();
        int asked = 0;

        // One row per table is enough, as the rows of a table share their methods.
        foreach (var (target, query) in set.All.SelectMany(table => Queries(table).Concat(table.Rows.Take(1).SelectMany(Queries))))
        {
            asked++;
            try
            {
                query.Invoke(target, [.. query.GetParameters().Select(parameter => Argument(parameter.ParameterType, set, rows))]);
            }
            catch (TargetInvocationException error) when (error.InnerException is InvalidOperationException fault)
            {
                reached.Add($"{query.DeclaringType!.Name}.{query.Name}: {fault.Message}");
            }
            catch (TargetInvocationException)
            {
                // A key or a place that the made-up arguments do not fit is the caller's concern, not the set's.
            }
        }

        // Guards against a filter that finds next to nothing and so passes with no fault.
        Assert.True(asked > 300, $"only {asked} queries were found");
        Assert.Empty(reached);
    }

    /// <summary>
    /// DeclaredOnly together with the walk up the base types leaves out what object declares.
    /// Property accessors are special names, and open generic methods cannot be invoked without
    /// type arguments.
    /// </summary>
    private static IEnumerable<(object Target, MethodInfo Query)> Queries(object target) =>
        from type in Ancestry(target.GetType())
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        where !method.IsSpecialName && !method.ContainsGenericParameters && !s_loading.Contains(method.Name)
        select (target, method);

    private static IEnumerable<Type> Ancestry(Type type)
    {
        for (var up = type; up != null && up.Assembly == typeof(TableBase).Assembly; up = up.BaseType)
        {
            yield return up;
        }
    }

    /// <summary>A value of the kind a query takes: a row of the set where it takes a row.</summary>
    private static object? Argument(Type type, TableSet set, List<Row> rows)
    {
        // A ref or out parameter is filled by a value of the type it refers to.
        type = type.IsByRef ? type.GetElementType()! : type;
        // The order of the arms matters: enums and nullables are value types too, so they must be
        // caught before the general arm. An int? is unwrapped and gets 1, where CreateInstance
        // would give null. A row type with no row in the set gets null.
        return type switch
        {
            _ when type == typeof(string) => "",
            _ when type == typeof(DateTime) => set.Now,
            _ when type.IsEnum => Enum.GetValues(type).GetValue(0),
            _ when Nullable.GetUnderlyingType(type) is { } inner => Argument(inner, set, rows),
            _ when type.IsPrimitive => Convert.ChangeType(1, type, Util.Culture),
            _ when type.IsValueType => Activator.CreateInstance(type),
            _ when typeof(Row).IsAssignableFrom(type) => rows.FirstOrDefault(type.IsInstanceOfType),
            _ when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) => Activator.CreateInstance(type),
            _ => null,
        };
    }
}
