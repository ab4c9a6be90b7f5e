-- The half of the binding layer that has to be Lua: an error may not be raised inside a host function, so each one
-- returns a success flag before its results, and the code here raises the error once the host has returned.

local hostPrint, hostReport, hostLoad, hostComplete = ...

-- Held here because scripts may replace the globals.
local error, pairs, ipairs, pcall, rawget, rawset = error, pairs, ipairs, pcall, rawget, rawset
local select, setmetatable, tostring, type = select, setmetatable, tostring, type
local concat, find, gmatch, getinfo = table.concat, string.find, string.gmatch, debug.getinfo
local globals, getmetatable, newproxy, xpcall = _G, getmetatable, newproxy, xpcall

local exports = {}

-- LuaJIT's machine code has to lie near the library, and in some processes all addresses there are taken. It would
-- then search again whenever a function got hot, which is far slower than not compiling at all.
if jit and jit.status() then
    local hasCompiled = false
    local function watch(event) hasCompiled = hasCompiled or event == "stop" end
    jit.attach(watch, "trace")
    for _ = 1, 1000 do end
    jit.attach(watch)
    if not hasCompiled then jit.off() end
end

-- Flags and errors

local function raise(message)
    -- The place to blame is the script's line: past this file, and past the tail calls that plain Lua counts.
    local level, frame = 1, getinfo(1, "S")
    local here = frame.source
    while frame and (frame.source == here or frame.what == "tail") do
        level = level + 1
        frame = getinfo(level, "S")
    end
    error(message, level)
end

local function check(ok, ...)
    if ok then return ... end
    raise((...))
end

local function wrap(hostFunction)
    return function(...) return check(hostFunction(...)) end
end

exports.wrap = wrap

-- The binding layer's frames mean nothing to an author, so a traceback starts at the script's innermost frame and
-- leaves out the frames of this file, and the host functions that it calls.
local HERE, TRACED = getinfo(1, "S").source, "\nstack traceback:\n"

local function describe(frame)
    local place = frame.what == "C" and "[C]" or frame.short_src .. ":" .. frame.currentline
    if frame.namewhat ~= "" then return place .. ": in function '" .. frame.name .. "'" end
    if frame.what == "main" then return place .. ": in main chunk" end
    if frame.what == "C" then return place .. ": ?" end
    return place .. ": in function <" .. frame.short_src .. ":" .. frame.linedefined .. ">"
end

function exports.traceback(problem)
    -- The error of a callback that a host function ran comes with the whole traceback already.
    problem = tostring(problem)
    if find(problem, TRACED, 1, true) then return problem end
    local lines, level, started = { problem, "stack traceback:" }, 2, false
    local frame = getinfo(level, "Snl")
    while frame do
        local caller = getinfo(level + 1, "S")
        local isOwn = frame.source == HERE or frame.what == "tail"
            or frame.what == "C" and (not started or caller and caller.source == HERE)
        if not isOwn then
            started = true
            lines[#lines + 1] = "\t" .. describe(frame)
        end
        level, frame = level + 1, getinfo(level + 1, "Snl")
    end
    return concat(lines, "\n")
end

-- A finalizer can run inside any host function, so its errors must stop at itself.
local guardsFinalizers = {
    __newindex = function(meta, key, value)
        if key ~= "__gc" or value == nil then return rawset(meta, key, value) end
        rawset(meta, key, function(proxy)
            local ok, problem = xpcall(function() value(proxy) end, exports.traceback)
            if not ok then hostReport(problem) end
        end)
    end,
}

function globals.newproxy(model)
    local proxy = newproxy(model)
    if model == true then setmetatable(getmetatable(proxy), guardsFinalizers) end
    return proxy
end

-- Table access that may run metamethods

local function get(container, key) return container[key] end

exports.get = get

function exports.set(container, key, value) container[key] = value end

function exports.find(path)
    local value = globals
    for name in gmatch(path .. ".", "(.-)%.") do
        if type(value) ~= "table" then return nil end
        local ok, found = pcall(get, value, name)
        if not ok then return nil end
        value = found
    end
    return value
end

-- The console and the script loader

function print(...)
    local parts = { ... }
    for i = 1, select("#", ...) do parts[i] = tostring(parts[i]) end
    return check(hostPrint(concat(parts, "\t")))
end

function loadfile(name)
    local ok, chunk = hostLoad(name)
    if ok and chunk then return chunk end
    return nil, chunk or "Can't find the script " .. name
end

local loadfile = loadfile

function dofile(name)
    local chunk, problem = loadfile(name)
    if not chunk then error(problem, 2) end
    return chunk()
end

local preloader = package.loaders[1]

package.loaders = { preloader, function(name)
    local ok, chunk = hostLoad(name)
    if not ok then error(chunk, 0) end
    return chunk or "\n\tno script '" .. name .. "' from the script loader"
end }

-- Classes

local METAMETHODS = {
    "__add", "__sub", "__mul", "__div", "__mod", "__unm", "__eq", "__lt", "__le", "__len", "__call", "__tostring",
}

-- A class table starts out empty; the first use has the host describe its members.
local function complete(class)
    check(hostComplete(rawget(class, "__fullname")))
    return class
end

local incomplete = {
    __index = function(class, key) return complete(class)[key] end,
    __newindex = function(class, key, value) complete(class)[key] = value end,
    __call = function(class, ...) return complete(class)(...) end,
}

function exports.declare(name, isGlobal)
    local class = isGlobal and globals or {}
    for part in gmatch(isGlobal and name or "", "[^.]+") do
        if type(rawget(class, part)) ~= "table" then rawset(class, part, {}) end
        class = rawget(class, part)
    end
    rawset(class, "__fullname", name)
    return setmetatable(class, incomplete)
end

-- Members by name, chained to the parent's: a method is a function, a property a table of its two accessors, and a
-- constant is itself.
local function chain(own, inherited)
    for name, member in pairs(own) do
        if type(member) == "function" then own[name] = wrap(member) end
    end
    return setmetatable(own, { __index = inherited })
end

local function refuse(name, key, member, access)
    if member == nil then raise(name .. " has no member '" .. tostring(key) .. "'") end
    raise(name .. "." .. key .. " can not be " .. access)
end

local function instanceMetatable(name, members)
    local meta = { __fullname = name, __members = members }
    local getItem, setItem = members.get_Item, members.set_Item
    local hasTextKeys = members.__textkeys

    local function isItem(key, member)
        return member == nil and (hasTextKeys or type(key) ~= "string")
    end

    function meta.__index(self, key)
        local member = members[key]
        if type(member) == "function" then return member end
        if type(member) == "table" and member.get then return check(member.get(self)) end
        if getItem and isItem(key, member) then return getItem(self, key) end
        refuse(name, key, member, "read")
    end

    function meta.__newindex(self, key, value)
        local member = members[key]
        if type(member) == "table" and member.set then return check(member.set(self, value)) end
        if setItem and isItem(key, member) then return setItem(self, key, value) end
        refuse(name, key, member, "written")
    end

    for _, event in ipairs(METAMETHODS) do meta[event] = members[event] end
    return meta
end

local function classMetatable(name, statics, construct)
    local meta = {}

    function meta.__index(_, key)
        local member = statics[key]
        if type(member) ~= "table" then return member end
        if member.get then return check(member.get()) end
        refuse(name, key, member, "read")
    end

    function meta.__newindex(class, key, value)
        local member = statics[key]
        if type(member) == "table" and member.set then return check(member.set(value)) end
        -- Scripts may add functions to a class; any other new key is taken for a misspelt property.
        if type(member) ~= "table" and type(value) == "function" then return rawset(class, key, value) end
        refuse(name, key, member, "written")
    end

    function meta.__call(_, ...)
        if construct then return check(construct(...)) end
        raise(name .. " can not be constructed")
    end

    function meta.__tostring() return name end

    return meta
end

-- Fills a declared class and returns the metatable of its instances.
function exports.define(class, name, parent, members, statics, construct)
    local meta = instanceMetatable(name, chain(members, parent and parent.__members))
    meta.__statics = chain(statics, parent and parent.__statics)
    setmetatable(class, classMetatable(name, statics, construct))
    return meta
end

return exports
