/*
 * Declares a static class, which can be neither instantiated nor inherited.
 */
namespace Verdanel.Engine;

public static class Log;
