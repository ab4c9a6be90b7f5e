/*
 * Runs Lua snippets against the framework's bindings, covering tasks, requests, files, containers,
 * actions, tweens and input events. Most checks are Lua asserts inside the snippet, and anything
 * that needs time is started in one snippet, stepped from C# and checked in another. Values shared
 * between snippets must therefore be Lua globals, not locals.
 */
namespace Praxon.Tests;

/// <summary>The framework as scripts see it, through the generated bindings on a real Lua state.</summary>
public class FrameworkScriptTests : ScriptTest
{
    /// <summary>
    /// The four names are assigned in parallel, so the values must stay in the same order as the
    /// names.
    /// </summary>
    public FrameworkScriptTests() =>
        Lua($"folder, server, object, V = '{Folder.Root}', '{Server.Root}', Ludo.GameObject('Thing'), Ludo.Vector3");

    [Fact]
    public void ScriptsMakeTasksAndHearOfThemButCannotSetTheResultsOfOthers()
    {
        // A timeout counts as a failure: fail and finish are both set, and the Timeout handler
        // runs while the Success handler does not. Handlers are chained before Start because the
        // task ends inside it. A plain Task refuses SetFail from a script, and progress is
        // read-only.
        Lua("""
            local task = CustomTask(true)
            task:Timeout(function(t) heard = t.error end):Success(function() heard = 'success' end)
            task:Start(function(t) t:SetTimeout('late') end)
            assert(heard == 'late' and task.fail and task.finish and task.finishAfterResult)
            assert(not pcall(function() Task():SetFail('no') end))
            assert(not pcall(function() task.progress = 1 end))
            assert(PraxonManager.isInit and PraxonManager.qObject.Name == 'Praxon')
            """);
    }

    [Fact]
    public void ScriptsRequestAndDownloadInEveryForm()
    {
        // The reply repeats the method and the header, so GET gives a three-byte body, and the
        // request with data and a header gives POSTed.
        Server.On("/", request => Reply.Text(request.Method + request.Headers.GetValueOrDefault("X-Ask")));
        // The counter is set before the handlers are attached, so a task that has already finished
        // is counted correctly. The last four calls cover the different Download argument lists.
        Lua("""
            tasks = {
                HttpManager.GetText(server, 60),
                HttpManager.Request(server, 'data', { ['X-Ask'] = 'ed' }),
                HttpManager.Download(server, folder .. '/a.txt'),
                HttpManager.Download(server, folder .. '/b.txt', '', 3),
                HttpManager.Download(server, folder .. '/c.txt', '', 3, 60),
                HttpManager.Download(server, folder .. '/d.txt', false, '', '', 3, 60),
            }
            left = #tasks
            for _, task in ipairs(tasks) do task:Finish(function() left = left - 1 end) end
            """);
        WaitUntil(() => Lua<bool>("return left == 0"));
        // The third and sixth downloads fetch the same text, so the digest reported by one must
        // match the file saved by another.
        Lua("""
            assert(tasks[1].text == 'GET' and System.Text.Encoding.UTF8:GetString(tasks[2].bytes) == 'POSTed')
            assert(tasks[5].success and tasks[6].fileSize == 3)
            assert(tasks[6].md5 == FileManager.ComputeFileMD5(folder .. '/c.txt'))
            """);
    }

    [Fact]
    public void ScriptsUseFilesPreferencesContainersAndTheLog()
    {
        // The file is five bytes: two for é in UTF-8 and three for the byte order mark, which
        // loading removes again. The list sorts to 1, 2, 3. Setting Count to 0 removes nothing but
        // trims the capacity from 8 to 3. Reversing the first two and removing the third leaves 2,
        // 1, so 1 is found at index 1. TryGetValue returns its out value as a second result.
        Lua("""
            assert(FileManager.SaveFile('é', folder .. '/a/b.txt') and FileManager.GetFileSize(folder .. '/a/b.txt') == 5)
            assert(FileManager.SaveFile(FileManager.LoadBinaryFile(folder .. '/a/b.txt'), folder .. '/a/c.txt'))
            FileManager.CopyPath(folder .. '/a', folder .. '/b', '', function(path, relative) last = relative end)
            assert(last == 'c.txt' and FileManager.LoadTextFile(FileManager.PathCombine(folder, 'b', last)) == 'é')

            UserDefault.SetInt('level', 3)
            assert(UserDefault.GetInt('level') == 3 and UserDefault.GetInt('none', 7) == 7)
            assert(UserDefault.GetString('none') == '')

            local list = QList(8)
            list:Add(3) list:Add(1) list:Insert(0, 2) list:Sort()
            list.Count = 0
            assert(list.Count == 3 and list.Capacity == 3)
            assert(list:BinarySearch(2) == 1 and list:LastIndexOf(3, 2, 1) == 2)
            list:Reverse(0, 2) list:RemoveRange(2, 1)
            assert(list:IndexOf(1, 0) == 1 and list:GetRange(0, 1).Count == 1 and not pcall(list.RemoveAt, list, 9))

            local map = QDictionary()
            map:Add('key', 'value')
            local found, value = map:TryGetValue('key')
            assert(found and value == 'value' and map:ContainsValue('value') and not pcall(map.Add, map, 'key', 1))
            assert(map:Remove('key') and map.Count == 0)

            OrviaLog.print('Tag', 'a', 1, nil, 2.5)
            """);
        // A space follows each value, nil is written out, and the tag is not part of the line.
        Assert.Equal("a 1 nil 2.5 ", Log[^1]);
    }

    [Fact]
    public void ScriptsReachEveryMemberOfAListButItsCopy()
    {
        // Removing the first a from a, b, a leaves b, a. The last a is then at index 1, and a
        // search of only the first element finds nothing. Clear keeps the capacity, and a negative
        // capacity raises an error.
        Lua("""
            local list = QList()
            for _, name in ipairs({ 'Capacity', 'Count', 'Add', 'Insert', 'Remove', 'RemoveAt', 'RemoveRange', 'Clear',
                    'Contains', 'IndexOf', 'LastIndexOf', 'BinarySearch', 'Sort', 'Reverse', 'GetRange' }) do
                assert(list[name] ~= nil, name)
            end
            assert(not pcall(function() return list.CopyTo end))

            list:Add('a') list:Add('b') list:Add('a') list:Reverse()
            assert(list:Contains('b') and list:Remove('a') and list:LastIndexOf('a') == 1 and list:IndexOf('a', 0, 1) == -1)
            list.Capacity = 10
            list:Clear()
            assert(list.Count == 0 and list.Capacity == 10 and not pcall(function() list.Capacity = -1 end))
            """);
    }

    [Fact]
    public void ScriptsComposeActions()
    {
        // The target is absolute, so repeating the move still ends at 3. The repeats, the blink
        // and the fade take 0.4 seconds together, well within the second stepped below. The
        // callback is added after the sequence is built and must still run. The scheduled function
        // removes itself on its first tick, which works because schedule is a global it can see.
        Lua("""
            local behaviour = object:AddComponent(PraxonBehaviour)
            local move = Action.MoveTo(0.1, V(3, 0, 0), Ludo.Space.Self)
            local both = Action.Spawn.CreateWithActions({ Action.ScaleTo(0.1, 2), move })
            local all = Action.Sequence({ Action.Repeat(both, 2), Action.Blink(0.1, 2), Action.FadeIn(0.1) })
            all:Add(Action.CallFunc(function() done = true end))
            behaviour.action:RunAction(all, nil)
            ticks = 0
            schedule = behaviour:Schedule(0, function() ticks = ticks + 1; behaviour:UnSchedule(schedule) end)
            """);
        StepSeconds(1);
        Lua("assert(done and ticks == 1 and object.Transform.LocalScale.X == 2 and object.Transform.Position.X == 3)");
    }

    [Fact]
    public void ScriptsBeginTweensAndAFinishFunctionRunsOnce()
    {
        // The start value applies as soon as Begin returns. The finish function belongs to one run
        // only, so the reverse run leaves finishes at 1, while onUpdate stays attached and goes on
        // counting samples.
        Lua("""
            finishes, samples = 0, 0
            tween = Kinetra.kTweenPosition.Begin(object, V(1, 0, 0), V(5, 0, 0), 0.1, 0, true)
            tween:ChangeMethod('easeOutBack')
            tween.onUpdate = function() samples = samples + 1 end
            tween:SetOnFinishedLua(function() finishes = finishes + 1; assert(Kinetra.kTweener.current == tween) end)
            assert(tween.method == Kinetra.EaseType.easeOutBack and tween.value.X == 1 and tween.to.X == 5)
            assert(Kinetra.EaseManager.EasingFromType(0, 2, 0.5, 1) == 0.5 and tween.style == Kinetra.kTweener.Style.Once)
            Kinetra.kTweenAlpha.Begin(object, 0, 1, 0, 0):resetChildren()
            object:AddComponent(Kinetra.Bezier).path = { V(0, 0, 0) }
            """);
        StepSeconds(0.5);
        Lua("assert(object.Transform.Position.X == 5) tween:PlayReverse()");
        StepSeconds(0.5);
        Lua("assert(finishes == 1 and samples > 10 and object.Transform.Position.X == 1)");
    }

    [Fact]
    public void ScriptsGiveATweenACurveOfTheirOwn()
    {
        // The curve is a straight line of slope 0.5. The expected 2 is a quarter of 8, which comes
        // from applying it twice: 1 gives 0.5, and 0.5 gives 0.25. Applied once it would give 4.
        Lua("""
            local tween = Kinetra.kTweenFloat.Begin(object, 0, 8, 1, 0)
            tween.method = Kinetra.EaseType.none
            tween.animationCurve = Ludo.AnimationCurve(Ludo.Keyframe(0, 0, 0.5, 0.5), Ludo.Keyframe(1, 0.5, 0.5, 0.5))
            tween:Sample(1, false)
            assert(tween.value == 2, tween.value)
            """);
    }

    [Fact]
    public void ScriptsPlayInputWithoutEventData()
    {
        var trigger = Spawn("LGUIEventTrigger: {events: {eventID: 4}}").GetComponent<LGUIEventTrigger>()!;
        Globals["trigger"] = trigger;
        // The expression yields the source when data is nil. The second call passes a nil source,
        // so knocked becomes nil again, which shows that the method ran.
        Globals["door"] = Bind("Door", "function Door:Knock(data, source) knocked = data == nil and source end");
        Lua("""
            trigger:RegisterReciver(door, EngineEvent.PointerClick, 'Knock')
            trigger:OnPointerClick(nil)
            assert(knocked == trigger)
            door:OnProcessEvent(0, nil, 'Knock', nil)
            assert(knocked == nil)
            """);
    }

    [Fact]
    public void NilGivesTheOperationsOwnAnswerAndNoArgumentError()
    {
        // An explicit nil default is returned as nil, whereas leaving the argument out gives an
        // empty string. Saving nil returns false, and a nil address ends the download with an
        // error on the task instead of raising one in the script.
        Lua("""
            assert(UserDefault.GetString('none', nil) == nil and UserDefault.GetString('none', 'x') == 'x')
            assert(not FileManager.SaveFileAndCheck(nil, folder .. '/a.txt', nil))
            download = HttpManager.Download(nil, folder .. '/a.txt', nil, 0, 60)
            """);
        WaitUntil(() => Lua<bool>("return download.finish"));
        Assert.Equal("Invalid url", Lua("return download.error"));
        Assert.False(File.Exists(Folder["a.txt"]));
    }
}
